/*
 * Reads the stored consent strings, asks for consent if they do not allow ads, and starts the ad
 * controllers. With stored consent OnStart goes straight to InitLoadAds; otherwise it requests an
 * update, which leads to loading a form or to starting without consent. When a loaded form is
 * needed, isFormReady is set and ConsentPrompt calls ShowForm at a suitable moment. Once the form
 * closes, LoadConsentForm runs again and InitLoadAds picks up the new answer.
 */
namespace Flagfall.Game;

/// <summary>Finds out whether the player has consented to advertising, asks once if need be, and starts the ads with the answer.</summary>
public sealed class GDPRHandler : Component
{
    public const string PURPOSE_CONSENT_KEY = Tcf.PurposeConsents;
    public const string VENDOR_CONSENT_KEY = Tcf.VendorConsents;
    public const string VENDOR_LI_KEY = Tcf.VendorInterests;
    public const string PURPOSE_LI_KEY = Tcf.PurposeInterests;

    const string AskedKey = "ShowGDPR";
    const string ShownKey = "ShowConsentGDPR";

    // Purposes, by their numbers in the framework.
    static readonly int[] DeviceAccess = [1];
    /// <summary>
    /// Includes purpose 1, so whenever personalised ads are allowed, CanShowAds is true as well.
    /// </summary>
    static readonly int[] Personalisation = [1, 3, 4];
    static readonly int[] AdDelivery = [2, 7, 9, 10];

    public bool isFormReady;

    IConsentForm? consentForm;

    public static GDPRHandler Instance => Instances.Get<GDPRHandler>();

    public bool isCMPConsent()
    {
        var (any, personalised) = (CanShowAds(), CanShowPersonalizedAds());
        Log.Info($"isCMPConsent CanShowAds: {any} ----- CanShowPersonalizedAds: {personalised}");
        return any || personalised;
    }

    /// <summary>
    /// Storage on the device needs consent itself; for the delivery purposes a legitimate interest
    /// will do instead.
    /// </summary>
    public bool CanShowAds() => HasConsentFor(DeviceAccess) && HasConsentOrLegitimateInterestFor(AdDelivery);

    public bool CanShowPersonalizedAds() => HasConsentFor(Personalisation) && HasConsentOrLegitimateInterestFor(AdDelivery);

    public void ResetCMP_Admod()
    {
        Services.Consent.Reset();
        Log.Info("Consent: request");
        Services.Consent.RequestUpdate(new ConsentRequest(UnderAgeOfConsent: false), OnConsentInfoUpdated);
    }

    public void CheckReloadCMP()
    {
        // Stored consent is left alone, since the reset would discard it.
        if (!isCMPConsent())
        {
            ResetCMP_Admod();
        }
    }

    /// <summary>Shows the form, at most once in an installation's life.</summary>
    public void ShowForm()
    {
        // Call this only once isFormReady is set, as ConsentPrompt does. The flag below is saved
        // before the form appears, so an earlier call would use up the one chance to ask.
        if (isCMPConsent() || Prefs.GetInt(AskedKey) != 0)
        {
            return;
        }

        Prefs.SetFlag(AskedKey);
        Run(ShowAtEndOfFrame());
    }

    public void InitLoadAds(bool isConsent)
    {
        bool stored = isCMPConsent();
        Log.Info("Consent: CMPConsent: " + stored);

        // Consent is only ever what the player gave: not while the form loads, and not after a refusal.
        Services.Ads.Consent = isConsent && stored;
        // This may be reached several times, but the controller's Init works only once; later
        // calls just update the consent set above.
        MasterControl.Instance.adsController.Init();
    }

    protected override void OnCreate()
    {
        if (Instances.Claim(this))
        {
            Node.KeepAcrossScenes();
        }
    }

    protected override void OnStart()
    {
        Log.Info("Consent: Start");
        if (isCMPConsent())
        {
            InitLoadAds(true);
        }
        else
        {
            ResetCMP_Admod();
        }
    }

    /// <summary>
    /// Positions count from 1, so in "101" purposes 1 and 3 are granted and 2 is not. Purpose 4
    /// lies past the end and counts as refused, as does everything in an empty string.
    /// </summary>
    static bool HasAttribute(string text, int n) => text.Length >= n && text[n - 1] == '1';

    static bool HasConsentFor(int[] purposes) => purposes.All(Allowed(VENDOR_CONSENT_KEY, PURPOSE_CONSENT_KEY));

    static bool HasConsentOrLegitimateInterestFor(int[] purposes)
    {
        var byInterest = Allowed(VENDOR_LI_KEY, PURPOSE_LI_KEY);
        var byConsent = Allowed(VENDOR_CONSENT_KEY, PURPOSE_CONSENT_KEY);
        // Each purpose may rest on a different ground: 2 by interest and 7 by consent is enough.
        // One purpose with neither fails the whole set.
        return purposes.All(purpose => byInterest(purpose) || byConsent(purpose));
    }

    /// <summary>
    /// Reads both strings once and returns a test for single purposes. Without the vendor's own
    /// mark the test refuses each purpose, whatever the purpose string says.
    /// </summary>
    static Func<int, bool> Allowed(string vendorKey, string purposeKey)
    {
        bool vendor = HasAttribute(Read(vendorKey), Tcf.AdVendor);
        string purposes = Read(purposeKey);
        return purpose => vendor && HasAttribute(purposes, purpose);
    }

    static string Read(string key) => PlayerPrefsNative.GetString(key, "");

    void OnConsentInfoUpdated(ServiceError? error)
    {
        if (error is not null)
        {
            InitLoadAds(false);
            Log.Error("Consent: " + error);
        }
        else if (Services.Consent.IsFormAvailable)
        {
            Log.Info("Consent: Load form...");
            LoadConsentForm();
        }
        else
        {
            Log.Info("Consent: No form available");
            InitLoadAds(false);
        }
    }

    void LoadConsentForm()
    {
        Services.Consent.LoadForm(OnLoadConsentForm);
        Log.Info("Consent: Load form done!");
        // Does not wait for the form, which arrives in the callback. Passing true grants nothing
        // by itself, because InitLoadAds also requires stored consent; on a first run the ads
        // therefore start without it.
        InitLoadAds(true);
    }

    void OnLoadConsentForm(IConsentForm? form, ServiceError? error)
    {
        if (error is not null)
        {
            GoOnWithoutConsent(error);
            return;
        }

        consentForm = form;
        // A form can load without being needed, so it is offered only when the service requires an
        // answer and none that allows ads is stored.
        isFormReady = Services.Consent.Status == ConsentStatus.Required && !isCMPConsent();
        if (isFormReady)
        {
            Log.Info("Consent: Form ready to show");
        }
        else
        {
            Time.Scale = 1;
        }
    }

    IEnumerable<Wait> ShowAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Log.Info("Consent: GDPR on");
        // Checked again because a frame's remainder has passed since ShowForm was called.
        if (isFormReady && consentForm is not null)
        {
            consentForm.Show(OnShowForm);
            FireBaseManager.Instance.LogEvent("GDPR_SHOW");
            Log.Info("Consent: show form completed!");
            Prefs.SetFlag(ShownKey);
        }
    }

    void OnShowForm(ServiceError? error)
    {
        if (error is null)
        {
            // The answer is in the stored strings by now, so the second pass through InitLoadAds
            // reads it afresh.
            LoadConsentForm();
        }
        else
        {
            GoOnWithoutConsent(error);
        }
    }

    void GoOnWithoutConsent(ServiceError error)
    {
        Log.Error("Consent error: " + error);
        InitLoadAds(false);
    }
}
