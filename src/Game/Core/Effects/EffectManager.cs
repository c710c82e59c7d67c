/*
 * Plays shared particle effects from fixed sets that are assigned from outside. Hits, explosions
 * and spawns go through PlayFree, which looks for an idle effect, moves it into place and launches
 * it. The tower hit has a single effect, and the fireworks are started as whole groups.
 */
namespace Flagfall.Game;

/// <summary>Plays the particle effects that the whole game shares. When every effect of a kind is busy, one more is left out.</summary>
public sealed class EffectManager : Component
{
    public Particles[] fireworks = [];
    public Particles[] fireworks2 = [];
    public List<Particles> hitEffects = [];
    public List<Particles> explostionEff = [];
    public List<Particles> spawnParticle = [];
    public Particles towerHitEff;

    public static EffectManager Instance => Instances.Get<EffectManager>();

    public void PlayEffectHit(float x, float y) => PlayFree(hitEffects, new(x, y));

    /// <summary>
    /// Raises the effect by half its size less one: at y 3, size 4 plays at y 4 and size 2 at y 3.
    /// If no effect is free, no size is set.
    /// </summary>
    public void PlayExplostionEff(float x, float y, float size) => PlayFree(explostionEff, new(x, y + 0.5f * size - 1))?.StartSize = size;

    public void PlaySpawnParticle(Node at) => PlayFree(spawnParticle, at.Position);

    /// <summary>
    /// Moves the one shared effect even if it is still playing from an earlier hit.
    /// </summary>
    public void PlayTowerHitEff(float x, float y)
    {
        towerHitEff.Node.Position = new(x, y + 1);
        towerHitEff.Play();
    }

    public void PlayFireWork() => Array.ForEach(fireworks, firework => firework.Play());

    public void PlayFireWork2() => Array.ForEach(fireworks2, Launch);

    /// <summary>
    /// Stops by deactivating the nodes, which is why Launch activates a node before playing.
    /// </summary>
    public void StopFireWork2() => Array.ForEach(fireworks2, firework => firework.Node.Active = false);

    protected override void OnStart() => Instances.Set(this);

    static void Launch(Particles effect)
    {
        effect.Node.Active = true;
        effect.Play();
    }

    static Particles? PlayFree(List<Particles> effects, Vector2 position)
    {
        // An effect counts as busy while its node is active, so it can be reused only after that
        // node has been deactivated.
        var free = effects.Find(static effect => !effect.Node.ActiveInHierarchy);
        if (free is not null)
        {
            free.Node.Position = position;
            Launch(free);
        }

        return free;
    }
}
