/*
 * Asks the consent service for an update when the component starts, then moves on from callback to
 * callback. A successful update loads a form if there is one, and a loaded form is shown only
 * while consent is required. Each callback passes its error to one check that logs it, so a
 * failure ends the chain there.
 */
using System.Security.Cryptography;
using System.Text;

namespace Flagfall.Game;

/// <summary>A plainer consent flow for trying out the form: it shows it as soon as it is required, and starts no ads.</summary>
public sealed class UMPManager : Component
{
    public bool isDebug;
    public bool forceToEEA = true;
    public bool TagForUnderAgeOfConsent;
    public List<string> TestDeviceHashedIds = ["Test_hash_device_ID"];

    IConsentForm? consentForm;

    /// <summary>The hash by which the consent service knows a test device.</summary>
    public static string GetDeviceID() => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Services.Device.Id)));

    protected override void OnStart()
    {
        var request = new ConsentRequest(TagForUnderAgeOfConsent);
        if (isDebug)
        {
            Services.Consent.Reset();
            // Replaces the first entry and keeps the others, so the list must hold at least one.
            TestDeviceHashedIds[0] = GetDeviceID();
            request = new ConsentRequest(UnderAgeOfConsent: false, forceToEEA, TestDeviceHashedIds);
        }

        Services.Consent.RequestUpdate(request, OnConsentInfoUpdated);
    }

    static bool Failed(ServiceError? error)
    {
        if (error is not null)
        {
            Log.Error(error.Message);
        }

        return error is not null;
    }

    void OnConsentInfoUpdated(ServiceError? error)
    {
        if (!Failed(error) && Services.Consent.IsFormAvailable)
        {
            Log.Info("A consent form is available.");
            Services.Consent.LoadForm(OnLoadConsentForm);
        }
    }

    void OnLoadConsentForm(IConsentForm? form, ServiceError? error)
    {
        if (Failed(error))
        {
            return;
        }

        consentForm = form;
        // With any other status the form is only kept, and the chain ends here.
        if (Services.Consent.Status == ConsentStatus.Required)
        {
            Log.Info("Consent is required.");
            consentForm?.Show(OnShowForm);
        }
    }

    void OnShowForm(ServiceError? error)
    {
        if (!Failed(error))
        {
            // Leads back to the status check, so the form comes up again for as long as consent is
            // still required.
            Services.Consent.LoadForm(OnLoadConsentForm);
        }
    }
}
