namespace Flagfall.Platform;

/// <summary>Finds out whether consent to advertising is needed, asks for it, and stores the answer in the native preferences.</summary>
public interface IConsentService
{
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }

    /// <summary>Forgets the status and the stored answer.</summary>
    void Reset();

    void RequestUpdate(ConsentRequest request, Action<ServiceError?> answered);

    void LoadForm(Action<IConsentForm?, ServiceError?> answered);
}

/// <summary>A consent form that is ready to be shown.</summary>
public interface IConsentForm
{
    void Show(Action<ServiceError?> dismissed);
}

/// <summary>What is known about the player's consent. <see cref="Obtained"/> means that they answered, one way or the other.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Who is being asked. A test device can pretend to be inside or outside the European Economic Area.</summary>
public sealed record ConsentRequest(bool UnderAgeOfConsent, bool? PretendInEea = null, IReadOnlyList<string>? TestDevices = null);

/// <summary>Where the Transparency and Consent Framework, version 2, keeps its strings of "0" and "1".</summary>
public static class Tcf
{
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string VendorConsents = "IABTCF_VendorConsents";
    public const string VendorInterests = "IABTCF_VendorLegitimateInterests";
    public const string PurposeInterests = "IABTCF_PurposeLegitimateInterests";

    /// <summary>The ad network's place in the framework's list of vendors.</summary>
    public const int AdVendor = 755;
}
