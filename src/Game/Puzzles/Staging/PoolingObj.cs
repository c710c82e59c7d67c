namespace Flagfall.Game;

/// <summary>Drops objects from a point at a steady rate, up to a limit. What has been dropped is never taken back.</summary>
public sealed class PoolingObj : Component
{
    const float FirstDropDelay = 1;
    const float SoundInterval = 0.2f;
    const float SoundVolume = 0.7f;

    public Template[] objPools;

    /// <summary>The parent of the dropped objects.</summary>
    public Node _tranform;
    public Node initPoint;

    /// <summary>Copies of each template that are made in advance.</summary>
    public int count = 20;
    public int maxCount = 120;
    public float delayTime = 0.5f;
    public Clip? dropClip;

    /// <summary>A push towards <see cref="tar"/> for each dropped object; 0 for none.</summary>
    public int force;
    public Node? tar;

    public readonly List<Node> listWaters = [];
    public int countDrop;
    public bool isDrop;

    float timer = FirstDropDelay;
    float nextSoundTime;

    public static PoolingObj Instance => Instances.Get<PoolingObj>();

    public void StartDrop() => isDrop = true;

    public void StopDrop() => isDrop = false;

    public void getWater()
    {
        if (listWaters.Count == 0 && countDrop >= maxCount)
        {
            return;
        }

        var drop = listWaters.Count > 0 ? Rng.Pick(listWaters) : Make(Rng.Pick(objPools));
        listWaters.Remove(drop);
        PlayDropSound();
        drop.Position = initPoint.Position;
        drop.Active = true;
        if (force != 0 && tar is not null)
        {
            Shoot(tar, drop);
        }
    }

    public void Shoot(Node target, Node t) => t.Get<Body>().AddForce(Maths.Direction(Maths.AngleOf(target.Position - t.Position)) * force);

    protected override void OnStart()
    {
        Instances.Set(this);
        listWaters.AddRange(objPools.SelectMany(template => Enumerable.Repeat(template, count)).Select(Make));
    }

    protected override void OnUpdate()
    {
        if (!isDrop)
        {
            return;
        }

        if (timer < 0)
        {
            timer = delayTime;
            getWater();
        }
        else
        {
            timer -= Time.Delta;
        }
    }

    Node Make(Template template)
    {
        var drop = template.Build();
        drop.Active = false;
        countDrop++;
        return _tranform.AddChild(drop);
    }

    void PlayDropSound()
    {
        if (dropClip is not null && Time.Now >= nextSoundTime)
        {
            nextSoundTime = Time.Now + SoundInterval;
            PuzzleSounds.Play(dropClip, SoundVolume);
        }
    }
}
