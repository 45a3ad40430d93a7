/*
 * Drives the own-monster dialog in a running app as a player would, by dropping files and pressing
 * keys. Dialog finds the component in the active scene, Drop queues the files, and Type sends
 * characters along with the key press a space makes. Input is queued and handled when frames run,
 * so the helpers run two frames before a test looks at the result.
 */
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Game.Tests.PlayScreen;
using static MonsterPrank.Game.Tests.MyMonsters.OwnFiles;

namespace MonsterPrank.Game.Tests.MyMonsters;

public sealed class OwnMonsterDialogTests
{
    [Fact]
    public void A_drop_is_named_by_typing_and_its_card_comes_last_and_plays_while_the_dialog_keeps_the_keys_from_the_app()
    {
        using var app = PlayScreenApp.LaterRun();
        var dialog = Dialog(app);

        Drop(app, Fixture("growl.ogg"), PictureFixture("face.png"));
        Assert.True(dialog.IsOpen);
        Assert.Equal("growl|", dialog.nameField!.Content);
        // Five presses remove the five letters of "growl", the name suggested from the file; the
        // bar in the field's content is not part of the name.
        for (var i = 0; i < 5; i++)
        {
            app.App.Host.PressKey(Key.Backspace);
        }

        Type(app, "Bog Beast");
        Assert.Equal("Bog Beast|", dialog.nameField.Content);
        // Still on the grid, so the Backspace presses and the space did not act on the app behind
        // the dialog.
        Assert.True(app.Menu.ActiveSelf);
        app.App.Host.PressKey(Key.Enter);
        app.App.Host.RunFrames(2);

        Assert.False(dialog.IsOpen);
        var cards = app.Menu.GetComponentsInChildren<MonsterButton>().Select(card => card.monsterName!.Content).ToList();
        Assert.Equal("Bog Beast", cards[^1]);
        Assert.True(app.App.HasLine("MY MONSTERS: added 10001 Bog Beast (0.60 s)"));
        app.Open("Bog Beast");
        app.TapPlay();
        // The voice is named after the monster without its space.
        Assert.Equal(["BogBeast"], PlayScreenApp.SoundsPlaying());
    }

    [Fact]
    public void A_name_that_cannot_be_used_keeps_the_dialog_open_with_the_reason_and_escape_closes_it_without_leaving_the_play_screen()
    {
        using var app = PlayScreenApp.LaterRun();
        var dialog = Dialog(app);
        // Inactive cards are counted too, because the grid is hidden while the play screen is
        // open.
        var before = app.Menu.GetComponentsInChildren<MonsterButton>(includeInactive: true).Count;
        app.Open("Ogre");

        Drop(app, Fixture("growl.wav"));
        for (var i = 0; i < 5; i++)
        {
            app.App.Host.PressKey(Key.Backspace);
        }

        // Without its space this is "Ogre", so it counts as taken. The space also presses
        // Key.Space, which must not start the sound on the play screen behind.
        Type(app, "O gre");
        Assert.False(app.Playing);
        app.App.Host.PressKey(Key.Enter);
        app.App.Host.RunFrames(2);
        Assert.True(dialog.IsOpen);
        Assert.Equal("there is already a monster named \"Ogre\"", dialog.message!.Content);

        app.App.Host.PressKey(Key.Escape);
        app.App.Host.RunFrames(3);
        Assert.False(dialog.IsOpen);
        // One Escape closes the dialog and must not also go back to the grid.
        Assert.True(app.Gameplay.ActiveSelf);
        Assert.Equal(before, app.Menu.GetComponentsInChildren<MonsterButton>(includeInactive: true).Count);
        Assert.False(Directory.Exists(Path.Combine(app.App.DataDir, OwnMonsterStore.FolderName, "10001")));

        // A picture without a sound opens the dialog with a message, and the parts that need a
        // sound are hidden.
        Drop(app, PictureFixture("face.png"));
        Assert.True(dialog.IsOpen);
        Assert.Equal(OwnMonsterDialog.NoSoundText, dialog.message.Content);
        Assert.All(dialog.soundOnly, part => Assert.False(part.ActiveSelf));
    }

    private static OwnMonsterDialog Dialog(PlayScreenApp app) =>
        app.App.Host.Engine.Scenes.Active!.Find("My Monsters Dialog")!.GetComponent<OwnMonsterDialog>()!;

    private static void Drop(PlayScreenApp app, params string[] files)
    {
        app.App.Host.Engine.Input.QueueDrop(files);
        app.App.Host.RunFrames(2);
    }

    private static void Type(PlayScreenApp app, string text)
    {
        var input = app.App.Host.Engine.Input;
        foreach (var character in text)
        {
            input.Queue(new InputEvent(InputEventKind.Character, input.PointerPosition, Character: character));
            // A real space bar gives both a character and a key press. Sending both lets the tests
            // show that the key does not reach the app.
            if (character == ' ')
            {
                app.App.Host.PressKey(Key.Space);
            }
        }

        app.App.Host.RunFrames(2);
    }
}
