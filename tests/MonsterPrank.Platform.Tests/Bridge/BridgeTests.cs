/*
 * Tests the bridge through which code reaches Android-style classes, methods and fields by name.
 * The constructor installs a fixture's services as the current ones and Dispose removes them, so
 * the activity that the bridge hands out logs and shows toasts in that fixture. Since the
 * installed services are shared by the process, the class belongs to a collection that does not
 * run in parallel with others.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Bridge;

namespace MonsterPrank.Platform.Tests.Bridge;

[Collection(InstalledServices.Name)]
public sealed class BridgeTests : IDisposable
{
    private readonly PlatformFixture _fixture = new();

    public BridgeTests()
    {
        PlatformServices.Install(_fixture.Services);
    }

    public void Dispose()
    {
        // Uninstalled first, so that the current services are not left pointing at a disposed
        // fixture.
        PlatformServices.Uninstall();
        _fixture.Dispose();
    }

    [Fact]
    public void Starting_an_intent_on_the_current_activity_logs_what_would_open_and_says_it_in_a_toast()
    {
        var intent = new BridgeObject("android.content.Intent");
        var same = intent.Call<BridgeObject>("setAction", "android.settings.WIFI_SETTINGS");
        var activity = new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity");

        activity.Call("startActivity", intent);

        // setAction returns the intent it was called on, which is what makes the chained call
        // further down work.
        Assert.Same(intent, same);
        Assert.Equal("android.settings.WIFI_SETTINGS", intent.Call<string>("getAction"));
        var line = _fixture.Lines[0];
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Equal("DEVICE: would open android.settings.WIFI_SETTINGS; the desktop runs nothing", line.Text);
        Assert.Equal("A phone would open its Wi-Fi settings here. Press F9 to switch the network back on.", _fixture.Services.Device.Toasts.Last);

        // The Wi-Fi action has a toast of its own; another action gets the general sentence with
        // its name filled in.
        activity.Call("startActivity", new BridgeObject("android.content.Intent").Call<BridgeObject>("setAction", "android.settings.SETTINGS"));
        Assert.Equal("A phone would open android.settings.SETTINGS here.", _fixture.Services.Device.Toasts.Last);
    }

    [Fact]
    public async Task Calls_from_a_worker_thread_reach_the_same_activity()
    {
        var activity = await Task.Run(() => new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity"));

        Assert.Same(new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity"), activity);
    }

    /// <summary>
    /// Each row pairs the name that the error must contain with the call that raises it. The calls
    /// are delegates so that they run inside the test, once services are installed. Some rows use a
    /// known name wrongly: setAction without its argument, an Intent built with an argument, and
    /// currentActivity read as a string.
    /// </summary>
    public static TheoryData<string, Action> UnknownMembers => new()
    {
        { "android.net.Uri", () => _ = new BridgeObject("android.net.Uri") },
        { "android.os.Vibrator", () => new BridgeClass("android.os.Vibrator").CallStatic("vibrate", 100L) },
        { "setData", () => new BridgeObject("android.content.Intent").Call("setData", "x") },
        { "setAction", () => new BridgeObject("android.content.Intent").Call("setAction") },
        { "android.content.Intent", () => _ = new BridgeObject("android.content.Intent", "android.settings.WIFI_SETTINGS") },
        { "mContext", () => new BridgeObject("android.content.Intent").Get<object>("mContext") },
        { "context", () => new BridgeClass("app.host.Player").GetStatic<BridgeObject>("context") },
        { "currentActivity", () => new BridgeClass("app.host.Player").GetStatic<string>("currentActivity") },
    };

    [Theory]
    [MemberData(nameof(UnknownMembers))]
    public void An_unknown_class_method_or_field_raises_a_bridge_error_naming_it(string named, Action call)
    {
        var error = Assert.Throws<BridgeException>(call);

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_activity_refuses_what_is_not_an_intent()
    {
        var activity = new BridgeClass("app.host.Player").GetStatic<BridgeObject>("currentActivity");

        // An action name as plain text is refused, and so is a bridge object of another class;
        // neither leaves a log line.
        Assert.Throws<BridgeException>(() => activity.Call("startActivity", "android.settings.WIFI_SETTINGS"));
        Assert.Throws<BridgeException>(() => activity.Call("startActivity", activity));
        Assert.Empty(_fixture.Lines);
    }
}
