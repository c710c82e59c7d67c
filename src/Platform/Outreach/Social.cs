namespace Flagfall.Platform;

/// <summary>A social network to which the player can sign in, invite friends and post.</summary>
public interface ISocialNetwork
{
    bool IsStarted { get; }
    bool IsSignedIn { get; }

    /// <summary>How often the game has reported being opened.</summary>
    int Activations { get; }

    void Start(Action started);

    void ReportActivation();

    void SignIn(IReadOnlyList<string> permissions, Action<ServiceError?> answered);

    void Invite(string title, string message, Action<ServiceError?> answered);

    void Share(string link, string title, string description, Action<ServiceError?> answered);
}

/// <summary>Says yes to everything while there is a network, and sends nothing anywhere.</summary>
sealed class StandInSocialNetwork(Settings settings, Mailbox mailbox) : ISocialNetwork
{
    public bool IsStarted { get; private set; }
    public bool IsSignedIn { get; private set; }
    public int Activations { get; private set; }

    public void Start(Action started) => mailbox.Post(() =>
    {
        IsStarted = true;
        started();
    });

    public void ReportActivation() => Activations++;

    public void SignIn(IReadOnlyList<string> permissions, Action<ServiceError?> answered) => Answer(StandInNotice.SignedIn, error =>
    {
        IsSignedIn = error is null;
        answered(error);
    });

    public void Invite(string title, string message, Action<ServiceError?> answered) => Answer(StandInNotice.InvitationSent, answered);

    public void Share(string link, string title, string description, Action<ServiceError?> answered) =>
        Answer(StandInNotice.LinkShared, answered);

    void Answer(StandInNotice success, Action<ServiceError?> answered) => mailbox.Post(() =>
    {
        Services.Sheets.Notify(settings.Network.Connected ? success : StandInNotice.Offline);
        answered(settings.Network.Connected ? null : ServiceError.Offline);
    });
}
