namespace Flagfall.Game;

/// <summary>Which erasers the player owns, and which one is in use.</summary>
public static class EraserCollection
{
    const string InUseKey = "UsingEraser";

    /// <summary>The remote switch for keys, chests, and the erasers that cost gold or come from chests.</summary>
    public static bool AreChestsOn => Prefs.GetFlag("Remote_Chest");

    public static int InUse => Prefs.GetInt(InUseKey);

    public static bool Owns(int id) => id == 0 || Prefs.GetFlag($"Eraser_{id}");

    public static void Add(int id) => Prefs.SetFlag($"Eraser_{id}");

    /// <summary>Whether the player has closed the eraser's own dialog, after which it is not offered there again.</summary>
    public static bool IsSkipped(int id) => Prefs.GetFlag($"SkipEraser_{id}");

    public static void Skip(int id) => Prefs.SetFlag($"SkipEraser_{id}");

    public static void Use(int id)
    {
        Prefs.SetInt(InUseKey, id);
        CoinShopPanel.Instance.UpdateEraser();
        StampEController.Instance.UpdateEraser(id);
    }

    /// <summary>Uses an eraser by the player's own choice.</summary>
    public static void Select(int id)
    {
        FireBaseManager.Instance.LogEvent($"ERASER_SELECT_{id:00}");
        Use(id);
    }

    /// <summary>Hands over a new eraser, with fireworks and its dialog.</summary>
    public static void Award(int id)
    {
        EffectManager.Instance.PlayFireWork2();
        PuzzleSounds.Play(SFX.finished);
        NewEraserPanel.Instance.SetUp(false, false, id);
        CoinShopPanel.Instance.UnlockEraser(id);
    }

    public static void OfferForAd(int id, Action unlock) => RewardedAd.Offer(unlock, "REWARD_ERASER", $"REWARD_ERASER_{id:00}");
}
