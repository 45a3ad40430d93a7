using System.Globalization;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Threading;
using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Social;

/// <summary>
/// The social service's stand-in: initialising, app activations, login with read permissions, app requests to friends
/// and link shares. Every answer comes a short delay after the request, on the host clock and on the main thread, and
/// ends as <see cref="SocialProfile"/> says; each one is told in the log with the tag "SOCIAL:", and an app request's
/// or a share's outcome in a toast, as a phone's share sheet shows it. A request made before
/// the service is initialised fails with an error text. Safe to call from any thread.
/// </summary>
public sealed class SocialService
{
    private const string NotInitialized = "The social service is not initialised.";

    /// <summary>The toasts after an app request to friends.</summary>
    public static readonly OutcomeToasts InviteToasts = new("Invite sent", "Invite cancelled", "Could not send the invite");

    /// <summary>The toasts after a link share.</summary>
    public static readonly OutcomeToasts ShareToasts = new("Link shared", "Share cancelled", "Could not share the link");

    private readonly ServiceScheduler _scheduler;
    private readonly EngineLog _log;
    private readonly Toasts _toasts;
    private readonly LockedValue<bool> _isInitialized = new(false);
    private readonly LockedValue<IReadOnlyList<string>> _grantedPermissions = new([]);
    private readonly LockedValue<int> _activationCount = new(0);
    private readonly LockedValue<int> _sentCount = new(0);

    internal SocialService(ServiceScheduler scheduler, EngineLog log, SocialProfile profile, Toasts toasts)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(profile.Delay, TimeSpan.Zero);
        ArgumentException.ThrowIfNullOrEmpty(profile.ErrorText);
        _scheduler = scheduler;
        _log = log;
        _toasts = toasts;
        Profile = profile;
    }

    /// <summary>How the service behaves.</summary>
    public SocialProfile Profile { get; }

    /// <summary>True once the service has initialised.</summary>
    public bool IsInitialized => _isInitialized.Value;

    /// <summary>True once a login has gone through.</summary>
    public bool IsLoggedIn => GrantedPermissions.Count > 0;

    /// <summary>The permissions of the logged-in user; empty while nobody is logged in.</summary>
    public IReadOnlyList<string> GrantedPermissions => _grantedPermissions.Value;

    /// <summary>How many app activations the service has recorded.</summary>
    public int ActivationCount => _activationCount.Value;

    /// <summary>Initialises the service; <paramref name="onInitialized"/> runs once it is ready (never, when initialising fails).</summary>
    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        Answer(() =>
        {
            if (Profile.InitializeFails)
            {
                _log.Error($"SOCIAL: initialising failed: {Profile.ErrorText}");
                return;
            }

            _isInitialized.Set(true);
            _log.Info("SOCIAL: initialised");
            onInitialized();
        });
    }

    /// <summary>Reports that the app was opened; the service records it a short delay later.</summary>
    public void ActivateApp() => Answer(() =>
    {
        if (!IsInitialized)
        {
            _log.Warning($"SOCIAL: app activation not recorded: {NotInitialized}");
        }
        else if (Profile.ActivationFails)
        {
            _log.Warning($"SOCIAL: app activation not recorded: {Profile.ErrorText}");
        }
        else
        {
            _activationCount.Change(static count => count + 1, out var count);
            _log.Info($"SOCIAL: app activation recorded ({count} this run)");
        }
    });

    /// <summary>Asks the user to log in and grant the read <paramref name="permissions"/>; the answer goes to <paramref name="callback"/>.</summary>
    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<LoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        ArgumentNullException.ThrowIfNull(callback);
        string[] asked = [.. permissions];
        var listed = string.Join(", ", asked);
        Answer(Profile.Login, $"login ({listed})", toasts: null, callback, () =>
        {
            _grantedPermissions.Set(asked);
            return ($"SOCIAL: logged in, granted {listed}", new LoginResult { GrantedPermissions = asked });
        });
    }

    /// <summary>
    /// Sends an app request with <paramref name="message"/> to friends the user picks (or to <paramref name="to"/>), shown with
    /// <paramref name="title"/> and carrying <paramref name="data"/>; the answer goes to <paramref name="callback"/>.
    /// </summary>
    /// <param name="message">The request's message.</param>
    /// <param name="to">The recipients, or none to let the user pick.</param>
    /// <param name="filters">Which friends the picker offers, or none for all.</param>
    /// <param name="excludeIds">Friends left out of the picker, or none.</param>
    /// <param name="maxRecipients">The most recipients the user may pick, or none for no limit.</param>
    /// <param name="data">Data carried by the request.</param>
    /// <param name="title">The title of the picker dialog.</param>
    /// <param name="callback">Gets the answer.</param>
    public void AppRequest(
        string message,
        IEnumerable<string>? to,
        IEnumerable<string>? filters,
        IEnumerable<string>? excludeIds,
        int? maxRecipients,
        string data,
        string title,
        Action<AppRequestResult> callback)
    {
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(callback);
        if (maxRecipients is { } limit)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limit, nameof(maxRecipients));
        }

        var recipients = DescribeRecipients(to, filters, excludeIds, maxRecipients);
        Answer(Profile.AppRequest, $"app request \"{title}\"", InviteToasts, callback, () =>
        {
            var id = NextId("request");
            return ($"SOCIAL: app request {id} \"{title}\" sent to {recipients}: {message}", new AppRequestResult { RequestId = id });
        });
    }

    /// <summary>
    /// Shares a link to <paramref name="contentUrl"/> with <paramref name="contentTitle"/>, <paramref name="contentDescription"/>
    /// and, when given, a picture from <paramref name="photoUrl"/>; the answer goes to <paramref name="callback"/>.
    /// </summary>
    public void ShareLink(Uri contentUrl, string contentTitle, string contentDescription, Uri? photoUrl, Action<ShareResult> callback)
    {
        ArgumentNullException.ThrowIfNull(contentUrl);
        ArgumentNullException.ThrowIfNull(contentTitle);
        ArgumentNullException.ThrowIfNull(contentDescription);
        ArgumentNullException.ThrowIfNull(callback);
        var photo = photoUrl is null ? "no picture" : $"picture {photoUrl}";
        Answer(Profile.Share, $"share of {contentUrl}", ShareToasts, callback, () =>
        {
            var id = NextId("post");
            return ($"SOCIAL: shared {contentUrl} as {id}, \"{contentTitle}\": {contentDescription} ({photo})", new ShareResult { PostId = id });
        });
    }

    private static string DescribeRecipients(IEnumerable<string>? to, IEnumerable<string>? filters, IEnumerable<string>? excludeIds, int? maxRecipients)
    {
        var text = to is null ? "the friends the user picks" : string.Join(", ", to);
        if (filters is not null)
        {
            text += $" (offered: {string.Join(", ", filters)})";
        }

        if (excludeIds is not null)
        {
            text += $" (left out: {string.Join(", ", excludeIds)})";
        }

        if (maxRecipients is { } limit)
        {
            text += $" (at most {limit})";
        }

        return text;
    }

    private void Answer(Action answer) => _scheduler.Schedule(Profile.Delay, answer);

    // Answers a user action as the profile says (an error before the service is initialised): the outcome is told in
    // the log and, where the action has them, in a toast, and then the callback has the result. Going through makes
    // its own log line and result.
    private void Answer<TResult>(
        SocialOutcome chosen,
        string action,
        OutcomeToasts? toasts,
        Action<TResult> callback,
        Func<(string LogLine, TResult Result)> goThrough)
        where TResult : SocialResult, new()
    {
        Answer(() =>
        {
            var outcome = Outcome(chosen);
            TResult result;
            switch (outcome)
            {
                case SocialOutcome.Success:
                    (var line, result) = goThrough();
                    _log.Info(line);
                    break;
                case SocialOutcome.Cancel:
                    _log.Info($"SOCIAL: {action} cancelled by the user");
                    result = new TResult { Cancelled = true };
                    break;
                default:
                    var error = ErrorText();
                    _log.Warning($"SOCIAL: {action} failed: {error}");
                    result = new TResult { Error = error };
                    break;
            }

            if (toasts is not null)
            {
                _toasts.Show(toasts.For(outcome));
            }

            callback(result);
        });
    }

    private SocialOutcome Outcome(SocialOutcome chosen) => IsInitialized ? chosen : SocialOutcome.Error;

    private string ErrorText() => IsInitialized ? Profile.ErrorText : NotInitialized;

    private string NextId(string kind)
    {
        _sentCount.Change(static count => count + 1, out var number);
        return kind + "-" + number.ToString(CultureInfo.InvariantCulture);
    }
}
