/*
 * Passes sign-in, invitations and sharing to the social service. An invitation or share asked for
 * while signed out only starts the sign-in; it is not resumed afterwards, so the player has to ask
 * again.
 */
namespace Flagfall.Game;

/// <summary>Signs in to the social network, invites friends and shares the game's page.</summary>
public sealed class FacebookManager : Component
{
    static readonly string[] Permissions = ["public_profile", "email"];

    public static FacebookManager Instance => Instances.Get<FacebookManager>();

    static ISocialNetwork Social => Services.Social;
    static string Title => Localization.Get("/Social/Title");
    static string Message => Localization.Get("/Social/Message");

    /// <summary>
    /// Judges the outcome by IsSignedIn and ignores the error it receives, so whatever leaves the
    /// player signed out is logged as a cancellation.
    /// </summary>
    public void Login() => Login(_ => Log.Info(Social.IsSignedIn ? "Logged in." : "User cancelled login"));

    public void Login(Action<ServiceError?> callback) => Social.SignIn(Permissions, callback);

    public void FacebookGameRequest()
    {
        if (Social.IsSignedIn)
        {
            Social.Invite(Title, Message, Report("request"));
        }
        else
        {
            Login();
        }
    }

    public void ShareLink()
    {
        var app = Services.Settings.App;
        if (Social.IsSignedIn)
        {
            Social.Share(app.StorePageOf(app.Id), Title, Message, Report("ShareLink"));
        }
        else
        {
            Login();
        }
    }

    protected override void OnStart()
    {
        Log.Info("Starting the social network.");
        Instances.Claim(this);
        // Activation is reported either way: at once if the service already runs, otherwise from
        // the callback given to Start.
        if (Social.IsStarted)
        {
            Social.ReportActivation();
        }
        else
        {
            Social.Start(Social.ReportActivation);
        }
    }

    /// <summary>
    /// Builds the callback for one call; a null error means success, and the name only labels the
    /// log line, as in "request success!".
    /// </summary>
    static Action<ServiceError?> Report(string call) => error => Log.Info(error is null ? $"{call} success!" : $"{call} Error: {error}");
}
