namespace Flagfall.Scenes;

/// <summary>Watches the field beyond one edge of the view.</summary>
/// <param name="side">1 for the right edge, -1 for the left.</param>
public sealed class Lookout(GameManager battle, int side) : Component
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
        quietFor += Time.Delta;
        Survey(battle.alliesUnit);
        if (Survey(battle.enemiesUnit) is var counted && counted != foes)
        {
            FoesChanged?.Invoke(foes = counted);
        }
    }

    /// <summary>Counts a side's living units beyond the edge, and listens for their blows.</summary>
    int Survey(List<CommonUnit> units)
    {
        var camera = Camera.Main;
        float centre = camera.Node.Position.X, halfView = Screen.Width / 2 / camera.PixelsPerUnit;
        int beyond = 0;
        foreach (var unit in units)
        {
            if ((unit.Node.Position.X - centre) * side > halfView && !unit.health.IsDead)
            {
                beyond++;
                quietFor = unit.state == UnitState.Attack ? 0 : quietFor;
            }
        }

        return beyond;
    }
}
