/*
 * Runs the simulated social service against profiles that set how initialising, logins, app
 * requests, shares and activations end. Each answer arrives through a callback once the virtual
 * clock has moved by the delay, so the tests make a call, advance the fixture and then check the
 * result, the service's state, the toasts and the log. Except where initialising is itself under
 * test, a test goes through Initialised first, because requests made without it fail.
 */
using MonsterPrank.Engine.Logging;
using MonsterPrank.Platform.Social;

namespace MonsterPrank.Platform.Tests.Social;

public sealed class SocialServiceTests
{
    /// <summary>
    /// How long the service takes to answer; tests step to one millisecond short of it to show that
    /// nothing arrives early.
    /// </summary>
    private static readonly TimeSpan _delay = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// Returns the service after initialising has been answered, so later advances in the test time
    /// only the request being tested.
    /// </summary>
    private static SocialService Initialised(PlatformFixture fixture)
    {
        var social = fixture.Services.Social;
        social.Initialize(() => { });
        fixture.Advance(_delay);
        return social;
    }

    /// <summary>
    /// Social behaviour needs no files here, so the fixture is built without a data folder.
    /// </summary>
    private static PlatformFixture With(SocialProfile profile) => new(new PlatformOptions { Social = profile }, withDataFolder: false);

    [Fact]
    public void Initialising_answers_after_the_delay_and_activations_are_counted()
    {
        using var fixture = With(new SocialProfile());
        var social = fixture.Services.Social;
        var answered = 0;

        social.Initialize(() => answered++);
        // At 499 ms the callback has not run and the service is not yet initialised; the next
        // millisecond brings both.
        fixture.Advance(_delay - TimeSpan.FromMilliseconds(1));
        Assert.Equal(0, answered);
        Assert.False(social.IsInitialized);
        fixture.Advance(TimeSpan.FromMilliseconds(1));
        social.ActivateApp();
        fixture.Advance(_delay);

        // Still one after a further full delay, so the callback runs once and does not repeat.
        Assert.Equal(1, answered);
        Assert.True(social.IsInitialized);
        Assert.Equal(1, social.ActivationCount);
        Assert.Contains(fixture.Lines, l => l.Text == "SOCIAL: app activation recorded (1 this run)");
    }

    [Fact]
    public void A_failing_initialisation_never_answers_and_later_requests_fail()
    {
        using var fixture = With(new SocialProfile { InitializeFails = true });
        var social = fixture.Services.Social;
        var answered = false;
        LoginResult? login = null;

        social.Initialize(() => answered = true);
        fixture.Advance(_delay);
        // The login callback does run after a failed initialisation, with an error in its result;
        // only the initialise callback stays silent, so a caller waiting on that one needs another
        // way to go on.
        social.LogInWithReadPermissions(["public_profile"], r => login = r);
        social.ActivateApp();
        fixture.Advance(_delay);

        Assert.False(answered);
        Assert.Equal("The social service is not initialised.", login!.Error);
        Assert.False(social.IsLoggedIn);
        Assert.Equal(0, social.ActivationCount);
        Assert.Contains(fixture.Lines, l => l.Level == LogLevel.Error && l.Text == "SOCIAL: initialising failed: The social service could not be reached.");
    }

    /// <summary>
    /// Cancel and Error are kept apart: a cancelled login has no error text, and a failed one is
    /// not marked as cancelled but carries the profile's ErrorText.
    /// </summary>
    [Theory]
    [InlineData(SocialOutcome.Success, false, null, true)]
    [InlineData(SocialOutcome.Cancel, true, null, false)]
    [InlineData(SocialOutcome.Error, false, "Down for a nap", false)]
    public void A_login_ends_as_the_profile_says(SocialOutcome outcome, bool cancelled, string? error, bool loggedIn)
    {
        using var fixture = With(new SocialProfile { Login = outcome, ErrorText = "Down for a nap" });
        var social = Initialised(fixture);
        LoginResult? result = null;

        social.LogInWithReadPermissions(["public_profile", "email"], r => result = r);
        fixture.Advance(_delay - TimeSpan.FromMilliseconds(1));
        Assert.Null(result);
        fixture.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Equal((cancelled, error), (result!.Cancelled, result.Error));
        Assert.Equal(loggedIn, social.IsLoggedIn);
        // Success grants exactly the permissions asked for, in the order given; any other outcome
        // leaves the list empty.
        Assert.Equal(loggedIn ? ["public_profile", "email"] : [], social.GrantedPermissions);
    }

    [Theory]
    [InlineData(SocialOutcome.Success, "Invite sent", "Link shared")]
    [InlineData(SocialOutcome.Cancel, "Invite cancelled", "Share cancelled")]
    [InlineData(SocialOutcome.Error, "Could not send the invite", "Could not share the link")]
    public void Requests_and_shares_end_as_the_profile_says_and_show_it_in_a_toast(SocialOutcome outcome, string requestToast, string shareToast)
    {
        using var fixture = With(new SocialProfile { AppRequest = outcome, Share = outcome });
        var social = Initialised(fixture);
        AppRequestResult? request = null;
        ShareResult? share = null;
        var toasts = new List<string>();
        // Subscribed before the calls, since toasts shown earlier would not reach the list.
        fixture.Services.Device.Toasts.Shown += toasts.Add;

        social.AppRequest("Hi", null, null, null, null, string.Empty, "Title", r => request = r);
        social.ShareLink(new Uri("https://site.example/x"), "Title", "Come: https://site.example/x", null, r => share = r);
        fixture.Advance(_delay);

        // The profile sets no ErrorText here, so the default message is expected.
        var error = outcome == SocialOutcome.Error ? "The social service could not be reached." : null;
        Assert.Equal((outcome == SocialOutcome.Cancel, error), (request!.Cancelled, request.Error));
        Assert.Equal((outcome == SocialOutcome.Cancel, error), (share!.Cancelled, share.Error));
        Assert.Equal(outcome == SocialOutcome.Success, request.RequestId is not null);
        Assert.Equal(outcome == SocialOutcome.Success, share.PostId is not null);
        // Both answers fall due in the same advance, and the toasts must follow the order of the
        // calls: request first, then share.
        Assert.Equal([requestToast, shareToast], toasts);
        if (outcome == SocialOutcome.Success)
        {
            // Requests and shares draw on one running number, which is why the share that follows
            // request-1 is post-2.
            Assert.Contains(fixture.Lines, l => l.Text == "SOCIAL: app request request-1 \"Title\" sent to the friends the user picks: Hi");
            Assert.Contains(fixture.Lines, l => l.Text == "SOCIAL: shared https://site.example/x as post-2, \"Title\": Come: https://site.example/x (no picture)");
        }
    }

    [Fact]
    public void A_failing_activation_is_a_warning_and_not_counted()
    {
        using var fixture = With(new SocialProfile { ActivationFails = true });
        var social = Initialised(fixture);

        // ActivateApp takes no callback, so the counter and the log line are the only places where
        // its failure shows.
        social.ActivateApp();
        fixture.Advance(_delay);

        Assert.Equal(0, social.ActivationCount);
        Assert.Contains(fixture.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("SOCIAL: app activation not recorded", StringComparison.Ordinal));
    }
}
