/*
 * Checks the event bus: who is called for a post, in which order, and how long the bus and its
 * listeners last. The tests reach it mostly through EventDispatcher.Instance, which makes a
 * dispatcher when there is none. A fresh host per test keeps listeners from one test out of the
 * next. The later tests cover a second dispatcher and a change of scene.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;

namespace MonsterPrank.Game.Tests.Frame;

public sealed class EventDispatcherTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_post_delivers_the_same_record_to_every_listener_in_registration_order()
    {
        var monster = new DataMonster { id = 7, monsterName = "Ogre" };
        var received = new List<(string, object?)>();
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.GoToPlay, p => received.Add(("first", p)));
        bus.RegisterListener(EventID.GoToPlay, p => received.Add(("second", p)));
        // Listens for another event, so its absence from the result shows that a post stays with
        // its own ID.
        bus.RegisterListener(EventID.BackToMenu, p => received.Add(("other", p)));

        bus.PostEvent(EventID.GoToPlay, monster);

        Assert.Equal([("first", (object?)monster), ("second", monster)], received);
    }

    [Fact]
    public void Registering_twice_runs_twice_and_removing_once_leaves_one()
    {
        var calls = 0;
        // Kept in a variable because removal needs the same delegate that was registered; a lambda
        // written out again would be a different one.
        Action<object?> callback = _ => calls++;
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.Play, callback);
        bus.RegisterListener(EventID.Play, callback);
        bus.PostEvent(EventID.Play, null);
        Assert.Equal(2, calls);

        bus.RemoveListener(EventID.Play, callback);
        bus.PostEvent(EventID.Play, null);
        // Two registrations gave 2 calls. After one removal a post adds a single call, making 3,
        // and after the second removal the count stays there.
        Assert.Equal(3, calls);

        bus.RemoveListener(EventID.Play, callback);
        bus.PostEvent(EventID.Play, null);
        bus.PostEvent(EventID.Stop, null);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_failing_callback_stops_the_chain_and_reaches_the_poster()
    {
        var later = false;
        var bus = EventDispatcher.Instance;
        // Has to be registered before the other listener, since the order of registration decides
        // which one is cut off.
        bus.RegisterListener(EventID.Play, _ => throw new InvalidOperationException("listener failed"));
        bus.RegisterListener(EventID.Play, _ => later = true);

        Assert.Throws<InvalidOperationException>(() => bus.PostEvent(EventID.Play, null));
        Assert.False(later);
    }

    [Fact]
    public void Posting_before_any_dispatcher_exists_makes_an_empty_one()
    {
        // HasInstance only looks, whereas Instance would create the dispatcher and spoil the test.
        Assert.False(EventDispatcher.HasInstance());

        new ScreenObject("poster").AddComponent<GameManager>().PostEvent(EventID.BackToMenu);

        Assert.True(EventDispatcher.HasInstance());
        Assert.Equal("Singleton - EventDispatcher", EventDispatcher.Instance.ScreenObject.Name);
    }

    [Fact]
    public void A_second_dispatcher_destroys_itself_and_the_first_keeps_its_listeners()
    {
        var calls = 0;
        var first = new ScreenObject("bus").AddComponent<EventDispatcher>();
        first.RegisterListener(EventID.Play, _ => calls++);
        var secondObject = new ScreenObject("bus 2");
        secondObject.AddComponent<EventDispatcher>();
        // The frame lets the removal of the second object take effect before it is checked.
        _host.RunFrames(1);

        EventDispatcher.Instance.PostEvent(EventID.Play, null);

        // The variable still holds its reference, so this is true only through the == of
        // ScreenObject, which treats a destroyed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(secondObject == null);
        Assert.Same(first, EventDispatcher.Instance);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_bus_ends_with_its_scene_and_its_listeners_with_it()
    {
        _host.Engine.Scenes.Register("Next", _ => { });
        var calls = 0;
        EventDispatcher.Instance.RegisterListener(EventID.Play, _ => calls++);

        _host.Engine.Scenes.Load("Next");
        // The load is carried out in this frame. Instance then gives a dispatcher without the old
        // listener, so the post reaches nobody and the count stays 0.
        _host.RunFrames(1);
        EventDispatcher.Instance.PostEvent(EventID.Play, null);

        Assert.Equal(0, calls);
    }
}
