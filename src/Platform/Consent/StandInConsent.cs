/*
 * Answers whether consent is needed from the settings, and writes the player's choice under the
 * prefixed keys that StoredNativePreferences reads. RequestUpdate and LoadForm post their answers
 * to the mailbox, so callbacks run at a later delivery; Show calls back once the sheet is
 * answered. StoredConsent builds the entries both for storing and for deleting, which keeps the
 * two on the same keys.
 */
namespace Flagfall.Platform;

/// <summary>Asks with a form of our own and stores the answer as the framework's strings.</summary>
sealed class StandInConsent(Settings settings, Mailbox mailbox) : IConsentService, IConsentForm
{
    public ConsentStatus Status { get; private set; }
    public bool IsFormAvailable { get; private set; }

    public void Reset()
    {
        Status = ConsentStatus.Unknown;
        IsFormAvailable = false;
        // Only the keys matter here; they are the same for either answer.
        foreach (var (key, _) in StoredConsent.Entries(accepted: false))
        {
            Prefs.Delete(key);
        }
    }

    public void RequestUpdate(ConsentRequest request, Action<ServiceError?> answered) => mailbox.Post(() =>
    {
        var answer = settings.Consent.Answer;
        // A failure leaves Status and IsFormAvailable as they were, and being offline takes
        // precedence over a simulated failure.
        if (!settings.Network.Connected || answer == ConsentAnswer.Failing)
        {
            answered(settings.Network.Connected ? ServiceError.Simulated : ServiceError.Offline);
            return;
        }

        // Being under age rules consent out first, then PretendInEea overrides the setting: true
        // with NotRequired still gives Required. NoForm without a pretence gives Required too, but
        // with no form available.
        var required = !request.UnderAgeOfConsent && (request.PretendInEea ?? answer != ConsentAnswer.NotRequired);
        Status = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
        IsFormAvailable = answer != ConsentAnswer.NoForm;
        answered(null);
    });

    public void LoadForm(Action<IConsentForm?, ServiceError?> answered) => mailbox.Post(() => answered(this, null));

    public void Show(Action<ServiceError?> dismissed) => Services.Sheets.AskConsent(accepted =>
    {
        foreach (var (key, value) in StoredConsent.Entries(accepted))
        {
            Prefs.SetString(key, value);
        }

        Status = ConsentStatus.Obtained;
        dismissed(null);
    });
}

/// <summary>How an answer to the consent form is kept in the key-value store.</summary>
public static class StoredConsent
{
    const int Purposes = 10;

    public static IEnumerable<(string Key, string Value)> Entries(bool accepted)
    {
        var mark = accepted ? '1' : '0';
        var purposes = new string(mark, Purposes);
        // The mark must stand at the vendor's own position, counted from one: 754 zeros, then the
        // mark as character 755.
        var vendors = new string('0', Tcf.AdVendor - 1) + mark;
        yield return (StoredNativePreferences.KeyOf(Tcf.PurposeConsents), purposes);
        yield return (StoredNativePreferences.KeyOf(Tcf.VendorConsents), vendors);

        // Nothing is claimed as a legitimate interest: what the player did not agree to does not happen.
        yield return (StoredNativePreferences.KeyOf(Tcf.PurposeInterests), new string('0', Purposes));
        yield return (StoredNativePreferences.KeyOf(Tcf.VendorInterests), new string('0', Tcf.AdVendor));
    }
}
