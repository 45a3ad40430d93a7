using MonsterPrank.Engine;
using MonsterPrank.Engine.Threading;

namespace Vantel;

/// <summary>
/// Wraps an ad service event handler so that, whichever thread the service raises the event on, the handler runs on
/// the engine's main loop (at the start of the next frame), as the ads code expects.
/// </summary>
internal static class MainThreadRelay
{
    public static Action To(Action handler)
    {
        var inbox = Inbox();
        return () => inbox.Post(handler);
    }

    public static Action<T> To<T>(Action<T> handler)
    {
        var inbox = Inbox();
        return argument => inbox.Post(() => handler(argument));
    }

    public static Action<T1, T2> To<T1, T2>(Action<T1, T2> handler)
    {
        var inbox = Inbox();
        return (first, second) => inbox.Post(() => handler(first, second));
    }

    private static MainThreadInbox Inbox() => GameEngine.Running.MainThread;
}
