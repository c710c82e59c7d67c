/*
 * Runs the pack list and the offer that opens all packs at once. PostInit numbers the tiles, and
 * SetUp must then run at each opening to reload the ad count and refresh them from saved progress.
 * Each watched ad goes through WatchAds, which calls DoUnlock when the required count is reached.
 */
namespace Flagfall.Game;

/// <summary>The list of level packs, with the offer that opens all of them for a few ads.</summary>
public sealed class LevelPackManager : Panel
{
    public const string UnlockedAllKey = "UnlockAllPack";

    const string AdsWatchedKey = "UnlockPackCurAds";
    const int DefaultAdsRequired = 2;

    public Node nativeAds;
    public Pack[] packs;
    public Node unlockAllGO;
    public Label adsText;
    public int adsRequire;
    public int adCurrent;

    public static LevelPackManager Instance => Instances.Get<LevelPackManager>();

    public override void PostInit()
    {
        Instances.Set(this);
        // A pack's id is its index in the array; PlayPack looks packs up by it, and SetUpTiles
        // hides those whose id is packLenght or more.
        for (int id = 0; id < packs.Length; id++)
        {
            packs[id].Init(id);
        }
    }

    public void SetUp()
    {
        nativeAds.Active = PrefInfo.isUsingNativeAds;
        unlockAllGO.Active = Prefs.GetFlag("Unlock_all_pack") && !Prefs.GetFlag(UnlockedAllKey) && !IsUnlockAll();
        adCurrent = Prefs.GetInt(AdsWatchedKey);
        adsRequire = Prefs.GetInt("Remote_AdsRequire", DefaultAdsRequired);
        WriteAdCount();
        SetUpTiles();
        StampEController.Instance.SetEnable(false);
        Show();
    }

    /// <summary>
    /// Looks only at packs opened one by one, and leaves out the hidden ones past packLenght.
    /// </summary>
    public bool IsUnlockAll() => packs.Take(LevelManager.Instance.packLenght).All(pack => pack.isUnlock);

    public void UnlockAll()
    {
        PlaySFX();
        RewardedAd.Offer(WatchAds, "ADS_UNLOCK_ALL_PACK");
    }

    public void WatchAds()
    {
        // Saved after each ad, so a player who leaves at 1/2 comes back to 1/2.
        Prefs.SetInt(AdsWatchedKey, ++adCurrent);
        WriteAdCount();
        if (adCurrent >= adsRequire)
        {
            DoUnlock();
        }
    }

    public void DoUnlock()
    {
        unlockAllGO.Active = false;
        Prefs.SetFlag(UnlockedAllKey);
        // The tiles read the flag just saved, so they are redrawn after it.
        SetUpTiles();
    }

    public void PlayPack(int id) => packs[id].PlayPack();

    public void PlaySFX() => PuzzleSounds.Click();

    public override void Close()
    {
        // SetUp switched the stamps off; they return only if the game's interface is showing
        // underneath.
        if (Instances.Find<GameUI>() is { Node.Active: true })
        {
            StampEController.Instance.SetEnable(true);
        }

        base.Close();
    }

    void WriteAdCount() => adsText.Text = $"{adCurrent}/{adsRequire}";

    void SetUpTiles()
    {
        foreach (var pack in packs)
        {
            if (pack.id < LevelManager.Instance.packLenght)
            {
                pack.SetUp(PrefInfo.GetTotalUnlockedLevel(GameMode.Classic), Prefs.GetInt(Pack.CurrentKey));
            }
            else
            {
                pack.Hide();
            }
        }
    }
}
