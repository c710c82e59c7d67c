namespace Flagfall.Game;

/// <summary>Dresses the balls and the units that screens show.</summary>
public static class Figures
{
    extension(Rig rig)
    {
        public void Wear(int landId) => rig.Skin = $"{Helper.GetSkin(landId)}";

        public void WearHome() => rig.Wear(PrefInfo.GetFirstCountry());

        /// <summary>Shows a unit under the player's flag, or only its black shape.</summary>
        public void ShowUnit(RigData figure, bool hidden = false)
        {
            (rig.Data, rig.Color) = (figure, hidden ? Color.Black : Color.White);
            rig.WearHome();
        }

        /// <summary>Plays a clip once and goes back to idling.</summary>
        public void Perform(string clip)
        {
            rig.Play(clip);
            rig.Queue("idle", loop: true);
        }
    }
}
