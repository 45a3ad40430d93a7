using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;

namespace MonsterPrank.Platform.Tests.Ads;

/// <summary>Stands for the app underneath an ad: counts the frames in which it saw Escape go down.</summary>
internal sealed class KeyProbe : Component
{
    public int EscapesSeen { get; private set; }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            EscapesSeen++;
        }
    }

    protected override void OnLateUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            EscapesSeen++;
        }
    }
}
