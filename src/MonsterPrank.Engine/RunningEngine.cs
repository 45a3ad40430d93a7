namespace MonsterPrank.Engine;

/// <summary>The engine that is running, for code that cannot work without one.</summary>
public static class RunningEngine
{
    /// <summary>The running engine; throws when none is running.</summary>
    public static GameEngine Get() => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
}
