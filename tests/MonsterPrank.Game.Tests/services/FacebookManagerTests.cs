/*
 * Checks how FacebookManager starts the social service, logs in, shares and sends requests, using
 * the simulated service inside a DeviceHost. Started creates the host with a scripted
 * SocialProfile, builds the manager and lets the start-up answer arrive. A test then calls the
 * manager, runs the host's clock so that the delayed callbacks can fire, and compares the lines
 * the app logged with the service's state. The caller owns the returned host and must dispose it.
 */
using MonsterPrank.Engine.Core;
using MonsterPrank.Game.Tests.Device;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Social;
using Vantel;

namespace MonsterPrank.Game.Tests.Services;

public sealed class FacebookManagerTests
{
    /// <summary>
    /// Time unit in seconds for waiting on the service. The tests expect no answer after 0.8 of it,
    /// and treat twice its length as ample.
    /// </summary>
    private const double Answer = 0.5;

    /// <summary>
    /// A missing profile becomes a default one, with which a login succeeds. The clock runs for one
    /// second before returning, so start-up is over when the test makes its first call.
    /// </summary>
    private static (DeviceHost Host, FacebookManager Manager) Started(SocialProfile? profile = null)
    {
        var host = new DeviceHost(new PlatformOptions { Social = profile ?? new SocialProfile() });
        var manager = ServicesSceneData.BuildSocial(null);
        host.Host.RunSeconds(Answer * 2);
        return (host, manager);
    }

    /// <summary>
    /// Drops the lines the simulated service and device write themselves, leaving the app's own
    /// output in order. The prefixes are matched by exact case.
    /// </summary>
    private static List<string> AppLines(DeviceHost host) =>
        [.. host.Lines.Select(l => l.Text).Where(t => !t.StartsWith("SOCIAL:", StringComparison.Ordinal) && !t.StartsWith("DEVICE:", StringComparison.Ordinal))];

    private static void Act(FacebookManager manager, string action)
    {
        if (action == "share")
        {
            manager.ShareLink();
        }
        else
        {
            manager.FacebookGameRequest();
        }
    }

    [Fact]
    public void Creation_starts_the_service_and_reports_an_activation_and_a_later_copy_finds_it_started()
    {
        var host = new DeviceHost();
        using (host)
        {
            ServicesSceneData.BuildSocial(null);
            // This line must be there before any time has run, so it is logged during creation and
            // not from the service's answer.
            Assert.Equal(["<color=red> NOT INIT FACEBOOK </color>"], AppLines(host));
            host.Host.RunSeconds(Answer * 2);

            Assert.Equal(["<color=red> NOT INIT FACEBOOK </color>", "DEEP LINKKKKKKKKKKKKKKKKKKKKKKK"], AppLines(host));
            Assert.Equal(1, host.Services.Social.ActivationCount);

            // The service is already running for this second component, which therefore takes the
            // other branch: it logs the INIT line and adds a second activation.
            new ScreenObject("FacebookManager 2").AddComponent<FacebookManager>();
            host.Host.RunSeconds(Answer);

            Assert.Equal("<color=lime> INIT FACEBOOK </color>", AppLines(host)[^1]);
            Assert.Equal(2, host.Services.Social.ActivationCount);
        }
    }

    [Theory]
    [InlineData("share", "ShareLink success!")]
    [InlineData("request", "request success!")]
    public void Without_a_login_an_action_only_logs_in_and_goes_through_when_triggered_again(string action, string success)
    {
        var (host, manager) = Started();
        using (host)
        {
            // The first call is spent on logging in and is not queued: even after the answer has
            // arrived, neither the app nor the service reports the action. It takes the second
            // call below to carry it out.
            Act(manager, action);
            host.Host.RunSeconds(Answer * 2);

            Assert.True(host.Services.Social.IsLoggedIn);
            Assert.Equal(["public_profile", "email"], host.Services.Social.GrantedPermissions);
            Assert.DoesNotContain(success, AppLines(host));
            Assert.DoesNotContain(host.Lines, l => l.Text.StartsWith("SOCIAL: shared", StringComparison.Ordinal) || l.Text.StartsWith("SOCIAL: app request", StringComparison.Ordinal));

            Act(manager, action);
            host.Host.RunSeconds(Answer * 2);

            Assert.Equal(success, AppLines(host)[^1]);
        }
    }

    [Fact]
    public void The_request_and_the_share_carry_the_fixed_message_and_the_authored_values()
    {
        var (host, manager) = Started();
        using (host)
        {
            manager.Login();
            host.Host.RunSeconds(Answer * 2);

            manager.FacebookGameRequest();
            manager.ShareLink();
            host.Host.RunSeconds(Answer * 2);

            // The numbers in request-1 and post-2 follow the order of the calls, so swapping the
            // request and the share above would break both expected lines.
            Assert.Contains(host.Lines, l => l.Text == "SOCIAL: app request request-1 \"Monster Prank\" sent to the friends the user picks: This game is real!!");
            Assert.Contains(host.Lines, l => l.Text == $"SOCIAL: shared {ServicesSceneData.ShareUrl} as post-2, \"{ServicesSceneData.GameTitle}\": {ServicesSceneData.ShareDescription} (no picture)");
            Assert.EndsWith(ServicesSceneData.ShareUrl, ServicesSceneData.ShareDescription, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(SocialOutcome.Success, "request success!", "ShareLink success!")]
    [InlineData(SocialOutcome.Cancel, "request Error: ", "ShareLink Error: ")]
    [InlineData(SocialOutcome.Error, "request Error: Out of monsters", "ShareLink Error: Out of monsters")]
    public void The_callbacks_log_how_a_request_and_a_share_went(SocialOutcome outcome, string requestLine, string shareLine)
    {
        var (host, manager) = Started(new SocialProfile { AppRequest = outcome, Share = outcome, ErrorText = "Out of monsters" });
        using (host)
        {
            manager.Login();
            host.Host.RunSeconds(Answer * 2);
            // Counted after the login, so that Skip leaves only lines written by the two actions.
            var before = AppLines(host).Count;

            manager.FacebookGameRequest();
            // At 0.4 seconds the request must still be unanswered, which shows that its callback
            // is delayed. The remaining 0.1 seconds pass before the share starts, keeping the two
            // log lines in a fixed order.
            host.Host.RunSeconds(Answer * 0.8);
            Assert.Equal(before, AppLines(host).Count);
            host.Host.RunSeconds(Answer * 0.2);
            manager.ShareLink();
            host.Host.RunSeconds(Answer * 2);

            Assert.Equal([requestLine, shareLine], AppLines(host).Skip(before));
        }
    }

    [Theory]
    [InlineData(SocialOutcome.Success, false)]
    [InlineData(SocialOutcome.Cancel, true)]
    [InlineData(SocialOutcome.Error, true)]
    public void A_login_that_leaves_the_user_logged_out_is_logged_as_cancelled(SocialOutcome outcome, bool logged)
    {
        var (host, manager) = Started(new SocialProfile { Login = outcome });
        using (host)
        {
            // Sharing while logged out triggers the login whose outcome is under test. Cancel and
            // Error end alike, with the same line and no logged-in user.
            manager.ShareLink();
            host.Host.RunSeconds(Answer * 2);

            Assert.Equal(logged, AppLines(host).Contains("User cancelled login"));
            Assert.Equal(!logged, host.Services.Social.IsLoggedIn);
        }
    }
}
