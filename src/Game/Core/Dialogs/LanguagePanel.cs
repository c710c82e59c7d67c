/*
 * Labels one button per language, applies the stored language at startup and lets the player
 * change it. PostInit must fill dict before it reads Stored, which looks the saved code up there.
 * SetUp turns taps on the game off through canTap, and Deactive turns them on again. Select saves
 * the code, applies it, refreshes the texts and closes the panel.
 */
namespace Flagfall.Game;

/// <summary>The language chooser. On the first run it also picks the system's language.</summary>
public sealed class LanguagePanel : Panel
{
    const string FirstRunKey = "FirstLang";

    /// <summary>The stored code, the label and the system's code of each button in turn. Hindi is only ever chosen.</summary>
    public static IReadOnlyList<(string Code, string Label, string? System)> Languages { get; } =
        [.. LanguageInfo.All.Select(language => (language.Code, language.Label, language.System))];

    public Node holder;
    public Node selectedSprite;
    public Color defC;
    public Color pickC;
    readonly Dictionary<string, Label> dict = [];

    public static LanguagePanel Instance => Instances.Get<LanguagePanel>();

    /// <summary>
    /// Falls back to the first language when the saved code has no button.
    /// </summary>
    string Stored => dict.ContainsKey(PrefInfo.GetLanguage()) ? PrefInfo.GetLanguage() : Languages[0].Code;

    public override void PostInit()
    {
        if (Prefs.GetInt(FirstRunKey, 0) == 0)
        {
            // Without a match, FirstOrDefault gives a tuple whose Code is null, so the pattern
            // fails and the stored language stays as it was.
            if (Languages.FirstOrDefault(language => language.System == Stage.Current.Options.SystemLanguage).Code is { } code)
            {
                PrefInfo.SetLanguage(code);
            }

            // Set even when no language matched, so the system's language is consulted on one run
            // only.
            Prefs.SetInt(FirstRunKey, 1);
        }

        // Pairs by position and stops at the shorter list, so the buttons must stand in the order
        // of Languages.
        foreach (var (language, button) in Languages.Zip(holder.Children))
        {
            dict[language.Code] = button.GetInChildren<Label>();
            dict[language.Code].Text = language.Label;
        }

        Localization.Language = Stored;
        Instances.Set(this);
    }

    public void SetUp(bool first)
    {
        GameController.Instance.canTap = false;
        UpdateSelected();
        Show();
    }

    public void UpdateSelected()
    {
        foreach (var (code, label) in dict)
        {
            label.Color = code == Stored ? pickC : defC;
        }

        // The one marker moves to the chosen button and becomes its first child.
        dict[Stored].Node.Parent!.AddChild(selectedSprite).At(0, 0).SiblingIndex = 0;
    }

    public void Select(string code)
    {
        PrefInfo.SetLanguage(code);
        Localization.Language = code;
        ChoosingComponentUI.Instance.UpdateLocalize();
        UpdateSelected();
        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick, 1);
        Close();
    }

    public override void Close()
    {
        base.Close();
        // While GameUI is on screen, closing the chooser leads to the pause panel.
        if (GameUI.Instance.Node.ActiveInHierarchy)
        {
            PausePanel.Instance.Show();
        }
    }

    public override void Deactive()
    {
        GameController.Instance.canTap = true;
        base.Deactive();
    }
}
