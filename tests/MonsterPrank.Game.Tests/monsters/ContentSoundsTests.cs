/*
 * Loads the sounds of a small content copy into an AudiosManager and checks the clip names, their
 * order and playing by monster name. The headless host supplies the log.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Game.Tests.Monsters;

public sealed class ContentSoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_audio_manager_gets_every_voice_and_button_sound_sorted_and_plays_a_monster_by_its_name()
    {
        using var content = new SmallContent();
        var manager = new ScreenObject("AudiosManager").AddComponent<AudiosManager>();

        ContentSounds.LoadInto(manager, new ContentFolder(content.Root, _host.Log));

        Assert.Equal(["Click", "Goblin", "Ogre", "SwampTroll", "Unlock"], manager.audios.Select(a => a.name));
        // The name has a space and the clip does not, so Play must match them without it.
        var (source, length) = manager.Play("Swamp Troll");
        Assert.True(source!.IsPlaying);
        Assert.InRange(length, 1.5f, 4f);
    }
}
