/*
 * Lays out figures on blank sheets over the map and takes a screenshot of each sheet. Freeze is
 * the common step: it poses a rig at a chosen moment of a clip and stops it there, so the picture
 * does not depend on when it is taken. BallMoods, Strips and Towers work out the places from an
 * index or a unit's id, and AddStrip lays one line of frames for a unit.
 */
namespace Flagfall.Playtest;

/// <summary>Film strips of the ball, the units and the towers.</summary>
public sealed class UnitTours : IGalleryTours
{
    static readonly Color Sand = Color.Hex("#e9cf94");

    public IEnumerable<Tour> Tours => [new("units-ball", BallMoods), new("units-strips", Strips), new("units-towers", Towers)];

    static void BallMoods(Play game, Action<string> shoot)
    {
        game.StartOnTheMap();
        var sheet = ShellTours.Sheet(Color.Hex("#7cc4ee"));
        foreach (var (index, clip) in Ball.Data().Clips.Index())
        {
            var look = index % 4 == 1 ? BallLook.Crowned | BallLook.Grounded : BallLook.Grounded;
            // Five to a row, 370 apart, with integer division giving the row. Index 7 is column 2
            // of row 1: x = 740 - 760 = -20 and y = 320 - 335 = -15.
            var place = new Vector2(index % 5 * 370 - 760, 320 - index / 5 * 335);
            Freeze(sheet.AddBall("Ball", 190, look), clip.Name, 0.55f, skin: 3 + 7 * index).Node.At(place);
            sheet.AddLabel(Theme.Text.Small).Box(place.X, place.Y - 136, 300, 44).Text = clip.Name;
        }

        game.Step();
        shoot("ball-moods");
    }

    static void Strips(Play game, Action<string> shoot)
    {
        game.StartOnTheMap();
        var roster = ShellTours.Sheet(Sand);
        foreach (var row in Army.Units.stats)
        {
            // The place comes from the id and not from the loop, so a gap in the ids leaves a gap
            // on the sheet. Id 5 lands at x -290, y -40.
            var place = new Vector2(row.id % 4 * 470 - 760, 310 - row.id / 4 * 350);
            Freeze(roster.AddFigure(row.name, 150, row.assets), "idle", 0, skin: 5 + 9 * row.id).Node.At(place);
            roster.AddLabel(Theme.Text.Small, $"/Unit/N{row.id}").Box(place.X + 20, place.Y - 120, 300, 44);
        }

        game.Step();
        shoot("units-roster");
        foreach (var row in Army.Units.stats)
        {
            // Each unit gets a new sheet over the last one. Its three strips hold six frames each,
            // which is what fits a line.
            var sheet = ShellTours.Sheet(Sand);
            AddStrip(sheet, row.assets, 0, ("move", [0, 0.5f]), ("knock_back", [0.3f]), ("die", [0.15f, 0.3f, 0.45f]));
            AddStrip(sheet, row.assets, 1, ("attack", [0.12f, 0.28f, 0.36f, 0.44f, 0.54f, 0.75f]));
            AddStrip(sheet, row.assets, 2, ("heavy_attack", [0.18f, 0.36f, 0.46f, 0.54f, 0.62f]), ("win", [0.5f]));
            game.Step();
            shoot($"unit-{row.id:D2}-{row.name.ToLowerInvariant()}");
        }
    }

    static void Towers(Play game, Action<string> shoot)
    {
        game.StartOnTheMap();
        var sheet = ShellTours.Sheet(Color.Hex("#7cc4ee"));
        (string Clip, float Progress)[] stages =
            [("idle1", 0), ("idle1.1", 0), ("lose1.2", 0), ("lose1", 0.3f), ("lose1", 0.45f), ("lose1", 0.62f), ("lose1", 1)];
        foreach (var (index, (clip, progress)) in stages.Index())
        {
            // The first stage shows the portrait, the other six the enemy's tower. Four go in a
            // row, so three stand in the second, and the plane takes the free space at its right.
            var figure = index == 0 ? TowerRigs.Portrait : TowerRigs.EnemyTower;
            var tower = Freeze(sheet.AddFigure("Tower", 200, figure), clip, progress, Play.France);
            tower.Node.At(index % 4 * 470 - 720, 130 - index / 4 * 510);
        }

        Freeze(sheet.AddFigure("Plane", 260, TowerRigs.Plane), "fly", 0, Play.France).Node.At(720, -150);
        game.Step();
        shoot("towers");
    }

    static void AddStrip(Node sheet, RigData figure, int line, params (string Clip, float[] Moments)[] parts)
    {
        // Flattens the clips into one run of frames, so the index counts on across clips: after
        // two "move" frames, "knock_back" gets index 2.
        foreach (var (index, (clip, moment)) in parts.SelectMany(part => part.Moments.Select(moment => (part.Clip, moment))).Index())
        {
            var rig = Freeze(sheet.AddFigure("Frame", 110, figure), clip, moment, Play.France);
            rig.Node.At(index * 305 - 830, 290 - line * 350);
        }
    }

    static Rig Freeze(Rig rig, string clip, float progress, int skin)
    {
        rig.Skin = $"{skin}";
        rig.Play(clip);
        // Progress is a fraction of the clip, from 0 to 1, so 0.3 of a clip of length 2 advances
        // it by 0.6. Play must come first, because the length is read from the current clip.
        rig.Advance(progress * rig.Current().Length);
        // Stops the rig after it has been advanced, so that later steps of the game do not move
        // the pose.
        rig.TimeScale = 0;
        return rig;
    }
}
