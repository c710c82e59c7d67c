/*
 * Offers the key only while it is uncollected, and on a win hands it to KeyPanel, which counts it
 * and flies it to its slot.
 */
namespace Flagfall.Game;

/// <summary>A chest key hidden in an eraser level. Each main-line level gives its key once.</summary>
public sealed class KeyObj : Component
{
    public Sprite main;
    public Node aura;

    int curLevel;

    string CollectedKey => $"KeyLevel{curLevel}";

    public void DoWin(Node parent)
    {
        Node.SetParent(parent);
        // Hidden means that OnEnable withheld the key or KeyPanel already took it, so a repeated
        // call adds nothing.
        if (!Node.Active)
        {
            return;
        }

        aura.Active = true;
        main.Mask = null;
        foreach (var renderer in Node.GetAllInChildren<Renderer>())
        {
            renderer.SortingLayer = DrawLayers.Top;
        }

        PuzzleSounds.Play(SFX.key);
        Prefs.SetFlag(CollectedKey);
        KeyPanel.Instance.SetUp(Node);
    }

    protected override void OnEnable()
    {
        var game = GameController.Instance;
        // Must be set before CollectedKey is read below.
        curLevel = game.currentLevel;
        aura.Active = false;
        Node.Active = EraserCollection.AreChestsOn && !game.ISPACK && !Prefs.GetFlag(CollectedKey);
    }
}
