namespace Flagfall.Game;

/// <summary>Freshens the targets and markers when the window comes back to a home screen with nothing else going on.</summary>
public sealed class RedrawOnReturn : Component
{
    protected override void OnBackground(bool inBackground)
    {
        bool isBusy = WorldMapHandler.Instance.IsPlayingCinematic
            || PanelManager.Instance.IsAnyDialogOpen
            || TutorialController.Instance.isPlayInvadedTut;
        if (!inBackground && !isBusy)
        {
            WorldMapHandler.Instance.UpdateMap2();
        }
    }
}
