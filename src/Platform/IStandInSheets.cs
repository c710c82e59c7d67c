namespace Flagfall.Platform;

/// <summary>What a phone's services would draw over the game. The stand-ins decide when; the scenes supply the looks.</summary>
public interface IStandInSheets
{
    /// <summary>Plays an ad for so many seconds. The answer is whether it was watched to its end.</summary>
    void PlayAd(int seconds, Action<bool> closed);

    /// <summary>Asks whether to buy the product.</summary>
    void ConfirmPurchase(Product product, Action<bool> answered);

    /// <summary>Asks whether the player consents to personalised ads.</summary>
    void AskConsent(Action<bool> answered);

    /// <summary>The texts and pictures of a native ad.</summary>
    AdCreative CreateNativeAd();

    /// <summary>Says in passing what a stand-in just did.</summary>
    void Notify(StandInNotice notice);
}

/// <summary>Things that a stand-in does without a sheet of its own.</summary>
public enum StandInNotice
{
    NoAd,
    PurchaseFailed,
    AlreadyOwned,
    SignedIn,
    InvitationSent,
    LinkShared,
    ReviewAsked,
    Offline,
}
