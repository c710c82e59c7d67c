namespace Flagfall.Game;

/// <summary>A tab of the upgrade screen.</summary>
public sealed class ToggleUpgradeBtn : Component
{
    const float IconHeightOn = -15, IconHeightOff = -42.5f;

    public Picture spriteOn, spriteOff, bgOn, bgOff;
    public Image item, bg;
    public Node text;

    /// <summary>Whether it can be tapped, which is while it is not the current tab.</summary>
    public bool isActive;

    public void OnClick()
    {
        if (isActive)
        {
            UpgradeUI.Instance.ChangeStateOfUI();
        }
    }

    public void ButtonOn() => Show(current: true);

    public void ButtonOff() => Show(current: false);

    public void ChangeState() => Show(current: isActive);

    void Show(bool current)
    {
        (isActive, text.Active) = (!current, current);
        (item.Picture, bg.Picture) = current ? (spriteOn, bgOn) : (spriteOff, bgOff);
        item.Node.At(0, current ? IconHeightOn : IconHeightOff);
        bg.Node.Size = bg.Picture.Size;
    }
}
