using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Logging;

namespace Vantel.Utility;

/// <summary>
/// Gives the back key its meaning: screens push an undo action when they open, and each back press pops and runs
/// the newest one. With nothing pushed the back key does nothing.
/// </summary>
public sealed class AndroidBackButton : Component
{
    /// <summary>Pending back actions, newest on top; made afresh when the component starts.</summary>
    public static Stack<Action> actionStack { get; private set; } = new();

    /// <summary>Pushes <paramref name="action"/> and writes the new number of entries to the log as a warning.</summary>
    public static void AddAction(Action action)
    {
        actionStack.Push(action);
        Log.Warning(actionStack.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Starts with an empty stack, replacing any stack left from before.</summary>
    protected override void OnStart() => actionStack = new Stack<Action>();

    /// <summary>Handles the back key in the frame it goes down.</summary>
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            HandleBackButton();
        }
    }

    private static void HandleBackButton()
    {
        if (actionStack.TryPop(out var action))
        {
            action();
        }
    }
}
