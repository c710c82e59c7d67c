namespace Flagfall.Game;

/// <summary>Dresses the balls and the units that screens show.</summary>
public static class Figures
{
    // The ink that every outline is drawn in: a unit not yet earned is its shape in it, flat, and never pure black.
    static readonly Color Shadow = Color.Hex("#22203a");

    extension(Rig rig)
    {
        public void Wear(int landId) => rig.Skin = $"{Helper.GetSkin(landId)}";

        public void WearHome() => rig.Wear(PrefInfo.GetFirstCountry());

        /// <summary>Shows a unit under the player's flag, or only its dark shape.</summary>
        public void ShowUnit(RigData figure, bool hidden = false)
        {
            (rig.Data, rig.Silhouetted, rig.Color) = (figure, hidden, hidden ? Shadow : Color.White);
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
