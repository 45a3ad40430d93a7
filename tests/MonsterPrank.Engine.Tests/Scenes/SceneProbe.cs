using MonsterPrank.Engine.Core;

namespace MonsterPrank.Engine.Tests.Scenes;

/// <summary>Writes its object's creation and destruction to a shared journal.</summary>
public sealed class SceneProbe : Component
{
    public static List<string> Journal { get; } = [];

    protected override void OnCreate() => Journal.Add(Name + ".create");

    protected override void OnDestroy() => Journal.Add(Name + ".destroy");
}
