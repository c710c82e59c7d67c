using System.Globalization;

namespace Flagfall.Game;

/// <summary>The wallet: gold, gems and hints, saved at every change. It refuses nothing, so a spender tests the balance first.</summary>
public sealed class CoinManager : Component
{
    /// <summary>In place of an index: every counter of the kind.</summary>
    public const int All = -1;

    const double Million = 1_000_000;

    public int currentCoin;
    public int currentGem;
    public int currentHint;
    public readonly List<CoinPanel> coinPanels = [];
    public readonly List<CoinPanel> gemPanels = [];
    public readonly List<CoinPanel> hintPanels = [];

    public static CoinManager Instance => Instances.Get<CoinManager>();

    /// <summary>Gold as a counter shows it: 99999, 123K, 1.23M.</summary>
    public static string FormatGold(int gold)
    {
        string digits = gold.ToString(CultureInfo.InvariantCulture);
        return digits.Length switch
        {
            >= 7 => $"{gold / Million:F2}M",
            6 => $"{digits[..3]}K",
            _ => digits,
        };
    }

    public int GetCoin() => currentCoin;

    public int GetGem() => currentGem;

    public int GetHint() => currentHint;

    public void AddCoin(int amount) => UpdateCoin(Helper.SaturatingAdd(currentCoin, amount));

    public void AddGem(int amount) => UpdateGem(Helper.SaturatingAdd(currentGem, amount));

    public void AddHint(int amount) => UpdateHint(Helper.SaturatingAdd(currentHint, amount));

    public void UpdateCoin(int value)
    {
        PrefInfo.SetCoin(currentCoin = value);
        UpdateText();
    }

    public void UpdateGem(int value)
    {
        PrefInfo.SetGem(currentGem = value);
        UpdateText();
    }

    public void UpdateHint(int value)
    {
        PrefInfo.SetHint(currentHint = value);
        UpdateText();
    }

    public void UpdateText()
    {
        Write(coinPanels, FormatGold(currentCoin));
        Write(gemPanels, currentGem.ToString(CultureInfo.InvariantCulture));
        Write(hintPanels, currentHint.ToString(CultureInfo.InvariantCulture));
    }

    public void Show(int index) => Switch(coinPanels, index, on: true);

    public void Hide(int index) => Switch(coinPanels, index, on: false);

    /// <summary>Shows one gem counter and no other, or all of them.</summary>
    public void ShowGem(int index)
    {
        HideGem(All);
        Switch(gemPanels, index, on: true);
    }

    public void HideGem(int index) => Switch(gemPanels, index, on: false);

    // Known from creation on, so that whatever starts before the wallet can already ask for a balance.
    protected override void OnCreate()
    {
        Instances.Set(this);
        Load();
    }

    // Loaded again, since the bootstrap may have stored a developer's grant in between.
    protected override void OnStart()
    {
        Load();
        UpdateText();
    }

    static void Write(List<CoinPanel> counters, string text)
    {
        foreach (var counter in counters)
        {
            counter.UpdateData(text);
        }
    }

    static void Switch(List<CoinPanel> counters, int index, bool on)
    {
        for (int i = 0; i < counters.Count; i++)
        {
            if (index == All || index == i)
            {
                counters[i].Node.Active = on;
            }
        }
    }

    void Load() => (currentCoin, currentGem, currentHint) = (PrefInfo.GetCoin(), PrefInfo.GetGem(), PrefInfo.TotalHint());
}
