using MonsterPrank.Platform;
using MonsterPrank.Platform.Social;

namespace Vantel;

/// <summary>
/// Starts the social service when it is created, so that app activations are reported, and offers three actions for
/// controls to call: log in, send a game request to friends and share a link. Sending and sharing need a login first:
/// when nobody is logged in they only start the login, and the user triggers them again afterwards.
/// </summary>
public sealed class FacebookManager : Component
{
    private static readonly string[] _readPermissions = ["public_profile", "email"];

    /// <summary>The game's title, shown with requests and shares; set in the scene data.</summary>
    public string gameTitle = string.Empty;

    /// <summary>The link that is shared; set in the scene data.</summary>
    public string shareUrl = string.Empty;

    /// <summary>The promotional sentence shared with the link, ending with the link; set in the scene data.</summary>
    public string shareDescription = string.Empty;

    private static SocialService Social =>
        PlatformServices.Installed.Social;

    /// <summary>Logs in with the read permissions; the result goes to <see cref="AuthCallback"/>.</summary>
    public void Login() => Login(AuthCallback);

    /// <summary>Logs in with the read permissions; the result goes to <paramref name="callback"/>.</summary>
    public void Login(Action<LoginResult> callback) => Social.LogInWithReadPermissions(_readPermissions, callback);

    /// <summary>Tells when the login did not leave the user logged in.</summary>
    public void AuthCallback(LoginResult result)
    {
        if (!Social.IsLoggedIn)
        {
            Log.Info("User cancelled login");
        }
    }

    /// <summary>Sends a game request to friends the user picks; without a login, only logs in.</summary>
    public void FacebookGameRequest()
    {
        if (!Social.IsLoggedIn)
        {
            Login();
            return;
        }

        Social.AppRequest("This game is real!!", null, null, null, null, string.Empty, gameTitle, AppRequestCallback);
    }

    /// <summary>Shares <see cref="shareUrl"/> with the title and the promotional sentence; without a login, only logs in.</summary>
    public void ShareLink()
    {
        if (!Social.IsLoggedIn)
        {
            Login();
            return;
        }

        Social.ShareLink(new Uri(shareUrl), gameTitle, shareDescription, null, ShareCallback);
    }

    /// <summary>Logs how the game request went.</summary>
    public void AppRequestCallback(AppRequestResult result) => LogOutcome("request", result);

    /// <summary>Logs how the share went.</summary>
    public void ShareCallback(ShareResult result) => LogOutcome("ShareLink", result);

    /// <summary>Reports an app activation, starting the service first when it is not initialised yet.</summary>
    protected override void OnCreate()
    {
        if (Social.IsInitialized)
        {
            Log.Info("<color=lime> INIT FACEBOOK </color>");
            Social.ActivateApp();
        }
        else
        {
            Log.Info("<color=red> NOT INIT FACEBOOK </color>");
            Social.Initialize(OnInitialized);
        }
    }

    private static void LogOutcome(string action, SocialResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result.Cancelled || !string.IsNullOrEmpty(result.Error))
        {
            Log.Info(action + " Error: " + result.Error);
        }
        else
        {
            Log.Info(action + " success!");
        }
    }

    private static void OnInitialized()
    {
        Social.ActivateApp();
        Log.Info("DEEP LINKKKKKKKKKKKKKKKKKKKKKKK");
    }
}
