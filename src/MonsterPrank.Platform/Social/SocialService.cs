using System.Globalization;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Logging;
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
    /// <summary>The toast after a link was shared.</summary>
    public const string Shared = "Link shared";

    /// <summary>The toast after the user cancelled a share.</summary>
    public const string ShareCancelled = "Share cancelled";

    /// <summary>The toast after a share failed.</summary>
    public const string ShareFailed = "Could not share the link";

    /// <summary>The toast after an invite was sent.</summary>
    public const string InviteSent = "Invite sent";

    /// <summary>The toast after the user cancelled an invite.</summary>
    public const string InviteCancelled = "Invite cancelled";

    /// <summary>The toast after an invite failed.</summary>
    public const string InviteFailed = "Could not send the invite";

    private const string NotInitialized = "The social service is not initialised.";

    private readonly ServiceScheduler _scheduler;
    private readonly EngineLog _log;
    private readonly Toasts _toasts;
    private readonly Lock _gate = new();
    private bool _isInitialized;
    private IReadOnlyList<string> _grantedPermissions = [];
    private int _activationCount;
    private int _sentCount;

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
    public bool IsInitialized
    {
        get
        {
            lock (_gate)
            {
                return _isInitialized;
            }
        }
    }

    /// <summary>True once a login has gone through.</summary>
    public bool IsLoggedIn => GrantedPermissions.Count > 0;

    /// <summary>The permissions of the logged-in user; empty while nobody is logged in.</summary>
    public IReadOnlyList<string> GrantedPermissions
    {
        get
        {
            lock (_gate)
            {
                return _grantedPermissions;
            }
        }
    }

    /// <summary>How many app activations the service has recorded.</summary>
    public int ActivationCount
    {
        get
        {
            lock (_gate)
            {
                return _activationCount;
            }
        }
    }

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

            lock (_gate)
            {
                _isInitialized = true;
            }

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
            int count;
            lock (_gate)
            {
                count = ++_activationCount;
            }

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
        Answer(() =>
        {
            var outcome = Outcome(Profile.Login);
            LoginResult result;
            switch (outcome)
            {
                case SocialOutcome.Success:
                    lock (_gate)
                    {
                        _grantedPermissions = asked;
                    }

                    _log.Info($"SOCIAL: logged in, granted {listed}");
                    result = new LoginResult { GrantedPermissions = asked };
                    break;
                case SocialOutcome.Cancel:
                    _log.Info($"SOCIAL: login ({listed}) cancelled by the user");
                    result = new LoginResult { Cancelled = true };
                    break;
                default:
                    var error = ErrorText();
                    _log.Warning($"SOCIAL: login ({listed}) failed: {error}");
                    result = new LoginResult { Error = error };
                    break;
            }

            callback(result);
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

        Answer(() =>
        {
            AppRequestResult result;
            switch (Outcome(Profile.AppRequest))
            {
                case SocialOutcome.Success:
                    var id = NextId("request");
                    _log.Info($"SOCIAL: app request {id} \"{title}\" sent to {recipients}: {message}");
                    result = new AppRequestResult { RequestId = id };
                    _toasts.Show(InviteSent);
                    break;
                case SocialOutcome.Cancel:
                    _log.Info($"SOCIAL: app request \"{title}\" cancelled by the user");
                    result = new AppRequestResult { Cancelled = true };
                    _toasts.Show(InviteCancelled);
                    break;
                default:
                    var error = ErrorText();
                    _log.Warning($"SOCIAL: app request \"{title}\" failed: {error}");
                    result = new AppRequestResult { Error = error };
                    _toasts.Show(InviteFailed);
                    break;
            }

            callback(result);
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
        Answer(() =>
        {
            ShareResult result;
            switch (Outcome(Profile.Share))
            {
                case SocialOutcome.Success:
                    var id = NextId("post");
                    _log.Info($"SOCIAL: shared {contentUrl} as {id}, \"{contentTitle}\": {contentDescription} ({photo})");
                    result = new ShareResult { PostId = id };
                    _toasts.Show(Shared);
                    break;
                case SocialOutcome.Cancel:
                    _log.Info($"SOCIAL: share of {contentUrl} cancelled by the user");
                    result = new ShareResult { Cancelled = true };
                    _toasts.Show(ShareCancelled);
                    break;
                default:
                    var error = ErrorText();
                    _log.Warning($"SOCIAL: share of {contentUrl} failed: {error}");
                    result = new ShareResult { Error = error };
                    _toasts.Show(ShareFailed);
                    break;
            }

            callback(result);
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

    private SocialOutcome Outcome(SocialOutcome chosen) => IsInitialized ? chosen : SocialOutcome.Error;

    private string ErrorText() => IsInitialized ? Profile.ErrorText : NotInitialized;

    private string NextId(string kind)
    {
        int number;
        lock (_gate)
        {
            number = ++_sentCount;
        }

        return kind + "-" + number.ToString(CultureInfo.InvariantCulture);
    }
}
