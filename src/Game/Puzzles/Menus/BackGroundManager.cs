/*
 * Registers itself on creation so that other code can reach it through Instance, and swaps the
 * background image for the bgSprites entry at a given index.
 */
namespace Flagfall.Game;

/// <summary>Changes the picture behind the puzzle menus.</summary>
public sealed class BackGroundManager : Component
{
    public Image background;
    public Picture[] bgSprites;

    public static BackGroundManager Instance => Instances.Get<BackGroundManager>();

    public void Set(int id) => background.Picture = bgSprites[id];

    public void Set(GameMode mode) => MyDebug.Log($"set by mode: {mode}");

    protected override void OnCreate() => Instances.Set(this);
}
