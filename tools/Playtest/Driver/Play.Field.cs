namespace Flagfall.Playtest;

// Putting units on the field of a running battle, without waiting for food or waves.
public sealed partial class Play
{
    /// <summary>Sends a unit out for one side and sets it down at <paramref name="x"/>.</summary>
    public static CommonUnit Field(int id, float x, bool forPlayer, int level = 1)
    {
        var tower = forPlayer ? GameManager.Instance.playerController.tower : GameManager.Instance.botController.tower;
        var unit = PoolingSystem.Instance.GetFreeCommonUnit(id);
        tower.Deploy(unit, id, tower.targetLayerMask, level, isBoss: false);
        unit.Node.Position = unit.Node.Position with { X = x };
        return unit;
    }

    /// <summary>Tops both sides up to a mixed army of <paramref name="units"/> in all, facing each other across x = 0.</summary>
    public static void Crowd(int units)
    {
        ReadOnlySpan<int> mix = [0, 1, 2, 0, 3, 4, 5, 0, 2, 6, 7, 8, 1, 3, 9];
        foreach (bool forPlayer in (ReadOnlySpan<bool>)[true, false])
        {
            var side = forPlayer ? GameManager.Instance.alliesUnit : GameManager.Instance.enemiesUnit;
            while (side.Count < units / 2)
            {
                Field(mix[Rng.Range(0, mix.Length)], Rng.Range(2f, 8f) * (forPlayer ? -1 : 1), forPlayer);
            }
        }
    }

    /// <summary>Makes a unit or a tower outlast anything, whatever the tables say of it.</summary>
    public static void Fortify(Unit unit) => unit.health.maxHealth = unit.health.health = 1_000_000;

    /// <summary>Brings the camera to a place on the field.</summary>
    public Play ViewField(float x)
    {
        var camera = GameManager.Instance.playingCamController;
        camera.FocusNoOffset(null, 1, canInteractAfter: true);
        (camera.camController.Position, camera.timeCount) = (camera.camController.Position with { X = x }, 0);
        return Wait(0.2f);
    }
}
