/*
 * Builds script steps that put extreme or malformed values under the game's saved keys. Steps
 * draws a value for each key from the pool of its own kind, then keeps about a sixth of the
 * results. MonkeySaves adds them after the steps of an ordinary save, so they overwrite its
 * values. Draws follow the order of the lists, so adding or moving a key or value changes what a
 * seed yields.
 */
namespace Flagfall.Playtest;

/// <summary>The keys that the game reads, by kind, and values for them that no honest play would leave behind.</summary>
public static class OddSaves
{
    public static readonly string[] Numbers =
    [
        "Coin", "Gem", "Hint", "Heart", "TotalExtraLife", "UnlimitedHeart", "PlayerLevel", "PlayerExp", "OwedLevelRewards", "UserID",
        "FirstCountry", "TotalUnlockedLevel_Classic", "TotalUnlockedLevel_Ranked", "TotalStar_Classic", "TotalStar_Ranked",
        "Star1_Classic", "Star2_Classic", "fakeLevelClassic", "fakeLevelRanked", "RandomLevelClassic", "CurrentDailyIndex", "DayClaimed",
        "Complete7Day", "AdsX2", "FreeX2", "VarData5", "SpecialOffer", "KeyCount", "UsingEraser", "currentPack", "UnlockPackCurAds",
        "Remote_AdsRequire", "Start_Story", "Show_Story", "Auto_Shield", "Rate", "ShowGDPR", "music", "sound", "vibration",
        "User_Transient", "User_Reward_Gold", "CountingOnetimeFirebase_1", $"Land_{Play.France}", "Land_27",
        .. Family("UnitLevel_", 10), .. Family("NewItem_", 10), .. Family("BaseStats_", 8), .. Family("NumBooster_", 3),
        .. Family("Eraser_", 3), .. Family("PurchasedPack_", 3),
    ];

    public static readonly string[] Dates =
    [
        "LastDieTime", "LastSpinTime", "LastSpin", "LastDayLogin", "LastRewardTime", "LastLoginTime", "ProtectTime",
        "LastShowSpecialOffer", "GiftTime_StarterPack", "GiftTime_SpecialOffer", "GiftTime_SurpriseGift",
    ];

    public static readonly string[] Texts =
        ["Language", "HavingCountry", "InvadingCountry", "Protect_Territory", "Add_NativePosition", "Stats_1_Classic", "Stats_2_Classic"];

    /// <summary>
    /// Both ends of the int range still pass int.Parse in Script, so they reach the store instead
    /// of failing the script.
    /// </summary>
    public static readonly int[] OddNumbers = [int.MinValue, -5, 0, 99, 9999, int.MaxValue];

    /// <summary>
    /// The last one is no date at all and holds a space, which the quotes added by Steps keep
    /// inside one word.
    /// </summary>
    public static readonly string[] OddDates = ["2399-12-31T23:59:59", "9999-12-31T23:59:59", "1970-01-01T00:00:00", "31/31/31 25:61"];

    /// <summary>
    /// None may contain a double quote, since Script ends a quoted word at the next one.
    /// </summary>
    public static readonly string[] OddTexts =
        ["", "9", "xx", "../en", "0_9999_-3_x__27_27_", "9999:1:0,27:9999:1,0:0:0,26:26:0,27:27:7,::"];

    /// <summary>Steps of a script that spoil about one key in six.</summary>
    public static IEnumerable<string> Steps(Random chance)
    {
        string[] steps =
        [
            .. Numbers.Select(key => $"set {key} {OddNumbers[chance.Next(OddNumbers.Length)]}"),
            .. Dates.Select(key => $"set {key} \"{OddDates[chance.Next(OddDates.Length)]}\""),
            .. Texts.Select(key => $"set {key} \"{OddTexts[chance.Next(OddTexts.Length)]}\""),
        ];
        // The array settles the choice once; a lazy query would draw from chance again each time
        // it was read.
        return [.. steps.Where(_ => chance.Next(6) == 0)];
    }

    /// <summary>
    /// Counts from 0, so "Eraser_" with 3 gives Eraser_0, Eraser_1 and Eraser_2.
    /// </summary>
    static IEnumerable<string> Family(string prefix, int count) => Enumerable.Range(0, count).Select(id => $"{prefix}{id}");
}
