using System.Collections;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Benchmarks.Frames;

/// <summary>Routines that never end, so they stay pending for every measured frame.</summary>
public static class EndlessRoutines
{
    /// <summary>A frame-driven routine that resumes every frame and waits for the next one.</summary>
    public static IEnumerator YieldNullForever()
    {
        while (true)
        {
            yield return null;
        }
    }

    /// <summary>A frame-driven routine that waits on the same <paramref name="wait"/> instance over and over.</summary>
    public static IEnumerator WaitForever(WaitSeconds wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    /// <summary>An awaitable routine that resumes every frame and awaits the next one.</summary>
    public static async Awaitable NextFrameForever()
    {
        while (true)
        {
            await Wait.NextFrame();
        }
    }
}
