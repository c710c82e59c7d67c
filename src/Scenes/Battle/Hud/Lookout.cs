namespace Flagfall.Scenes;

/// <summary>Watches the field beyond one edge of the view.</summary>
/// <param name="side">1 for the right edge, -1 for the left.</param>
public sealed class Lookout(Lookout.Survey survey, int side) : Component
{
    /// <summary>A fight has lulls, as when a unit is thrown back, and the news of it must not flicker.</summary>
    const float LongestLull = 2;

    int foes;
    float quietFor;

    /// <summary>Raised with the number of enemies beyond the edge.</summary>
    public event Action<int>? FoesChanged;

    public bool HearsFighting => quietFor < LongestLull;

    protected override void OnEnable() => quietFor = LongestLull;

    protected override void OnUpdate()
    {
        var (counted, fighting) = survey.Beyond(side);
        quietFor = fighting ? 0 : quietFor + Time.Delta;
        if (counted != foes)
        {
            FoesChanged?.Invoke(foes = counted);
        }
    }

    /// <summary>
    /// What lies beyond both edges, found in one look over each side's units a frame and shared by the two lookouts, which
    /// take their turns one after the other.
    /// </summary>
    /// <param name="findBattle">Asked once, at the first look, when the scene has been wired.</param>
    public sealed class Survey(Func<GameManager> findBattle)
    {
        GameManager? battle;
        int surveyed = -1;
        (int Foes, bool Fighting) left, right;

        /// <summary>The living enemies beyond an edge, and whether a living unit of either side strikes there.</summary>
        public (int Foes, bool Fighting) Beyond(int side)
        {
            if (surveyed != Time.Frame)
            {
                surveyed = Time.Frame;
                left = right = default;
                battle ??= findBattle();
                Look(battle.alliesUnit, countsFoes: false);
                Look(battle.enemiesUnit, countsFoes: true);
            }

            return side > 0 ? right : left;
        }

        void Look(List<CommonUnit> units, bool countsFoes)
        {
            var camera = Camera.Main;
            float centre = camera.Node.Position.X, halfView = Screen.Width / 2 / camera.PixelsPerUnit;
            foreach (var unit in units)
            {
                float offset = unit.Node.Position.X - centre;
                bool toRight = offset > halfView;
                if ((toRight || -offset > halfView) && !unit.health.IsDead)
                {
                    ref var edge = ref toRight ? ref right : ref left;
                    edge.Foes += countsFoes ? 1 : 0;
                    edge.Fighting |= unit.state == UnitState.Attack;
                }
            }
        }
    }
}
