/*
 * Runs a single popup for three kinds of offer. Setup records the offer, turns on only its body
 * and purchase button, and shows it; OnUpdate then rewrites the remaining time as the wall-clock
 * second changes. The purchase callbacks end in Thank, which swaps the offer for the success view.
 * PackManager's queue reads canClick and type to decide whether a due offer may be set up, must
 * wait, or is already on show.
 */
namespace Flagfall.Game;

/// <summary>Shows one offer with its remaining time, and turns into a thank-you when it is taken.</summary>
public sealed class GiftPopupUI : Panel
{
    public const int SurpriseCoins = 9999;
    public const string ChangeTrigger = "Change";

    const float CloseButtonDelay = 1.5f;
    const float CloseButtonFade = 0.5f;

    public IAP_Gift type;

    /// <summary>From the showing of an offer until the popup starts to close.</summary>
    public bool canClick;

    public Animator anim;
    public Particles par;
    public Node exitBtn;
    public Node okButtn;
    public Label tittle;
    public Label narrator;
    public Color narratorColor;
    public Color countdownColor;
    public Node surpriseGift;
    public Node starterPack;
    public Node specialOffer;
    public Node surprisePurchaseBtn;
    public Node starterPackPurchaseBtn;
    public Node specialOfferPurchaseBtn;

    readonly OfferCountdown countdown = new();

    public static GiftPopupUI Instance => Instances.Get<GiftPopupUI>();

    public override void PostInit() => Instances.Set(this);

    /// <summary>
    /// An offer already bought returns before any state changes, so whatever the popup held stays
    /// as it was. The surprise gift never counts as bought.
    /// </summary>
    public void Setup(IAP_Gift offer)
    {
        if (IsBought(offer))
        {
            return;
        }

        (type, canClick) = (offer, true);
        SoundController.instance.PlaySoundEffect2(SFX_2.OpenPopup);
        // Holds the invasion count while the popup is open; Close lets it run again, so the two
        // calls must stay paired.
        AutoInvadingSystem.Instance.AllowToCount(false);
        surpriseGift.Active = surprisePurchaseBtn.Active = offer == IAP_Gift.SurpriseGift;
        starterPack.Active = starterPackPurchaseBtn.Active = offer == IAP_Gift.StarterPack;
        specialOffer.Active = specialOfferPurchaseBtn.Active = offer == IAP_Gift.SpecialOffer;
        (exitBtn.Active, okButtn.Active) = (true, false);
        Introduce(offer);
        ShowTimeLeft();
        Show();

        // A fade left over from an earlier showing would compete with this one. The button starts
        // transparent and is fully visible after 1.5 + 0.5 = 2 seconds.
        exitBtn.CancelTweens();
        exitBtn.Opacity = 0;
        exitBtn.FadeTo(1, CloseButtonFade).After(CloseButtonDelay);
    }

    /// <summary>
    /// The coins depend on the ad: GrantSurprise is only handed over here as the callback.
    /// </summary>
    public void OnPurchaseSurpriseGiftDone() => GameManager.Instance.ShowRewardAds(GrantSurprise);

    /// <summary>
    /// Changes the popup and logs the event; the pack's coins are not granted here.
    /// </summary>
    public void OnPurchaseStarterPackDone() => Thank(starterPackPurchaseBtn, "Popup_SP_buy");

    public void OnPurchaseSpecialOfferDone() => Thank(specialOfferPurchaseBtn, "Popup_SO1_buy");

    public void ChangeToPurchaseSuccess()
    {
        tittle.Key = "/PurchaseDone/Tittle";
        anim.Trigger(ChangeTrigger);
        par.Play();
        (exitBtn.Active, okButtn.Active) = (false, true);
    }

    public override void Close()
    {
        base.Close();
        // Must be cleared before ShowPopup: a queued offer calls Setup only when this is false,
        // and otherwise queues itself again or, if it is the same offer, is dropped.
        canClick = false;

        // Before the next popup is asked for, since that one may stop the count again.
        AutoInvadingSystem.Instance.AllowToCount(true);
        ChoosingComponentUI.Instance.PackStuff();
        ChoosingComponentUI.Instance.ShowPopup();
        SoundController.instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }

    protected override void OnUpdate()
    {
        if (countdown.Tick())
        {
            ShowTimeLeft();
        }
    }

    static bool IsBought(IAP_Gift offer) => offer switch
    {
        IAP_Gift.StarterPack => PrefInfo.GetPurchasedPack(MoneyPack.Starter.Position),
        IAP_Gift.SpecialOffer => PrefInfo.GetPurchasedPack(MoneyPack.SpecialOffer1.Position),
        _ => false,
    };

    /// <summary>
    /// The narrator is emptied first because the two paid offers set no narrator key. Their line
    /// comes from ShowTimeLeft, and without the reset the previous offer's words could remain.
    /// </summary>
    void Introduce(IAP_Gift offer)
    {
        (narrator.Text, narrator.Color) = ("", narratorColor);
        switch (offer)
        {
            case IAP_Gift.SurpriseGift:
                tittle.Key = "/Surprise/SurpriseTittle";
                narrator.Key = "/Surprise/SurpriseNarrator";
                break;
            case IAP_Gift.StarterPack:
                FireBaseManager.Instance.LogEvent("Popup_SP_show");
                tittle.Key = "/Shop/StarterPack";
                break;
            case IAP_Gift.SpecialOffer:
                FireBaseManager.Instance.LogEvent("Popup_SO1_show");
                tittle.Key = "/Special/SpecialOffer";
                PrefInfo.SetLastShowSpecialOffer(SavedDate.Format(Clock.Now));
                PrefInfo.AddSpecialOffer();
                break;
        }
    }

    /// <summary>
    /// The surprise gift has no clock, so its narrator text is left alone. A special offer with 2
    /// days and 3 hours left uses the day wording with "2"; below one day it shows the clock
    /// followed by the localized suffix.
    /// </summary>
    void ShowTimeLeft()
    {
        if (type != IAP_Gift.SurpriseGift && PrefInfo.GetGiftState(type))
        {
            narrator.Color = countdownColor;
            narrator.Text = OfferCountdown.Text(type, " " + Localization.Get("/Shop/RemainingTime"));
        }
    }

    void GrantSurprise()
    {
        CoinManager.Instance.AddCoin(SurpriseCoins);
        Thank(surprisePurchaseBtn, "Ads_Rewarded_SurpriseGift1");
        MasterControl.FlyCoins();
    }

    /// <summary>
    /// Restores the narrator's normal colour, which the countdown may have changed, and hides the
    /// button that was just used so the offer can't be taken again from this view.
    /// </summary>
    void Thank(Node actionButton, string eventName)
    {
        ChangeToPurchaseSuccess();
        (narrator.Key, narrator.Color) = ("/PurchaseDone/Narrator", narratorColor);
        actionButton.Active = false;
        FireBaseManager.Instance.LogEvent(eventName);
    }
}
