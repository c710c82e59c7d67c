using System.Globalization;

namespace Flagfall.Game;

/// <summary>A switch as the scene sets it.</summary>
public enum StateDropdown
{
    On = 0,
    Off = 1,
}

/// <summary>The player's lives. They refill by a tick while the game runs, and by the wall clock while it does not.</summary>
public sealed class HeartManager : Component
{
    public const int MAX_HEART = 5;

    /// <summary>Pairs of the highest level to which a period applies, and that period in minutes.</summary>
    public const string REFILL_TIMES = "50-1,100-3,200-5,300-10,1000-15";

    const float TickSeconds = 1;

    static readonly (int Level, float Minutes)[] RefillTable =
    [
        .. REFILL_TIMES.Split(',')
            .Select(pair => pair.Split('-'))
            .Select(pair => (int.Parse(pair[0], CultureInfo.InvariantCulture), float.Parse(pair[1], CultureInfo.InvariantCulture))),
    ];

    /// <summary>Minutes per life.</summary>
    public float REFILL_TIME = 20;

    public StateDropdown UseHeartCounter;
    public int currentHeart;

    /// <summary>The developer's read-out; it shows only with <see cref="showReadOut"/>.</summary>
    public Node? readOut;

    public bool showReadOut;
    public Label? currentHeartText;
    public Label? timeLeft;

    TimeSpan span;
    float timer = TickSeconds;

    public event Action<int>? onUpdate;
    public event Action<TimeSpan>? onUpdateTime;

    public static HeartManager Instance => Instances.Get<HeartManager>();

    public bool IsFull => currentHeart >= MAX_HEART;

    bool IsCounting => UseHeartCounter == StateDropdown.On;
    TimeSpan Period => TimeSpan.FromMinutes(REFILL_TIME);

    public int GetHeart() => currentHeart;

    /// <summary>The time to the next life.</summary>
    public TimeSpan GetTimeLeft() => span;

    public void AddHeart(int amount)
    {
        Save(Math.Min(currentHeart + amount, MAX_HEART));
        if (IsFull)
        {
            Prefs.Delete(PrefInfo.LastDieTimeKey);
        }
        else
        {
            timer = 0;
            if (span <= TimeSpan.Zero)
            {
                RestartClock();
            }
        }

        Announce();
    }

    public void UseHeart()
    {
        if (!IsCounting || currentHeart <= 0 || PrefInfo.IsUnlimited())
        {
            return;
        }

        if (IsFull)
        {
            RestartClock();
        }

        Save(currentHeart - 1);
        Announce();
        Log.Info($"CHECKTIMER: currentHeart {currentHeart} currentRefillTime {REFILL_TIME} "
            + $"TimeToFillFull {REFILL_TIME * (MAX_HEART - currentHeart)}");
    }

    /// <summary>Lives come back more slowly the further the player has got.</summary>
    public void CheckRefillTime()
    {
        int level = GameController.Instance.levelManager.GetLevelToPlay(GameMode.Classic) - 1;
        REFILL_TIME = RefillTable.Where(row => level <= row.Level).Select(row => row.Minutes).FirstOrDefault(REFILL_TIME);
        Log.Info($"SET REFILL TIME: {level} : {REFILL_TIME}");
    }

    public void OnBuyUnlimited()
    {
        currentHeart = MAX_HEART;
        Announce();
    }

    protected override void OnCreate() => Instances.Claim(this);

    protected override void OnStart() => CatchUp();

    protected override void OnBackground(bool inBackground) => CatchUp();

    protected override void OnUpdate()
    {
        if (!IsCounting || IsFull || (timer -= Time.Delta) > 0)
        {
            return;
        }

        span -= TimeSpan.FromSeconds(TickSeconds);
        if (span <= TimeSpan.Zero)
        {
            AddHeart(1);
        }

        AnnounceTime();
        timer = TickSeconds;
    }

    /// <summary>Turns the wall-clock time since the saved clock into whole lives. The unfinished period carries over.</summary>
    void CatchUp()
    {
        readOut?.Active = IsCounting && showReadOut;
        if (!IsCounting)
        {
            return;
        }

        CheckRefillTime();
        if (PrefInfo.IsUnlimited())
        {
            OnBuyUnlimited();
            return;
        }

        // A saved clock that lies in the future starts its period again.
        var now = Clock.Now;
        var lastTime = PrefInfo.GetLastDieTime() is var saved && saved < now ? saved : now;
        long periods = (long)((now - lastTime) / Period);
        lastTime += periods * Period;
        currentHeart = (int)Math.Min(periods + PrefInfo.GetHeart(), MAX_HEART);
        span = lastTime + Period - now;
        if (periods > 0 || !IsFull)
        {
            Save(currentHeart);
            PrefInfo.SetLastDieTime(lastTime);
        }

        Announce();
    }

    void RestartClock()
    {
        CheckRefillTime();
        PrefInfo.SetLastDieTime(Clock.Now);
        (span, timer) = (Period, 0);
    }

    void Save(int lives)
    {
        currentHeart = lives;
        PrefInfo.SetHeart(lives);
    }

    void Announce()
    {
        onUpdate?.Invoke(currentHeart);
        AnnounceTime();
    }

    void AnnounceTime()
    {
        onUpdateTime?.Invoke(span);
        if (showReadOut)
        {
            currentHeartText?.Text = $"{currentHeart}";
            timeLeft?.Text = IsFull ? "" : $"{span.Minutes}:{span.Seconds}";
        }
    }
}
