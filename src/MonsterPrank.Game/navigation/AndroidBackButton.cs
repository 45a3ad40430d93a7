using MonsterPrank.Engine.InputSystem;

namespace Vantel.Utility;

/// <summary>
/// Gives the back key its meaning: screens push an undo action when they open, and each back press pops and runs
/// the newest one. A screen closed by its own control takes its action off again, and an action already pending is
/// not pushed twice, so the stack holds only what is open. With nothing pushed the back key does nothing.
/// </summary>
public sealed class AndroidBackButton : Component
{
    /// <summary>Pending back actions, newest on top; made afresh when the component starts.</summary>
    public static Stack<Action> actionStack { get; private set; } = new();

    /// <summary>
    /// Pushes <paramref name="action"/>, unless the same action (same method on the same object) is already pending,
    /// and writes the number of entries to the log as a warning.
    /// </summary>
    public static void AddAction(Action action)
    {
        if (!actionStack.Contains(action))
        {
            actionStack.Push(action);
        }

        Log.Warning(actionStack.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Takes <paramref name="action"/> (the same method on the same object) off the stack wherever it lies, leaving the
    /// others in their order; does nothing when it is not pending, as when a back press has just popped it.
    /// </summary>
    public static void RemoveAction(Action action)
    {
        if (!actionStack.Contains(action))
        {
            return;
        }

        var kept = actionStack.Where(pending => !pending.Equals(action)).Reverse().ToArray();
        actionStack.Clear();
        foreach (var pending in kept)
        {
            actionStack.Push(pending);
        }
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
