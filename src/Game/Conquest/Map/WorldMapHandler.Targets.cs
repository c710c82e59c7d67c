namespace Flagfall.Game;

// The lands that can be attacked, the props that stand on them, and the one that the player holds.
public sealed partial class WorldMapHandler
{
    public const float BallScale = 0.3f;
    public const string AttackMarkTrigger = "Anim";

    // Where each prop's node goes, from the centre of its land.
    public static readonly Vector2 TargetBallOffset = new(0, -0.25f);
    public static readonly Vector2 PlayerBallOffset = new(0, -0.5f);
    public static readonly Vector2 FlagOffset = new(0.5f, 0.5f);
    public static readonly Vector2 AttackMarkOffset = new(-0.1f, 0.65f);
    public static readonly Vector2 PlayerMarkOffset = new(0, 0.75f);

    static readonly Vector2 PointerOffset = new(0, 2);

    readonly HashSet<int> checkList = [];

    /// <summary>The held target: the land that the next battle is fought for.</summary>
    public CountryData? onHolingComponent;

    /// <summary>The land that a quick attack goes for when none is held.</summary>
    public CountryData? dataCouldPlay;

    public Animator attackMark;
    public Label attackMarkName;
    public Node currentCountryMark;
    public Rig? myBall;

    /// <summary>Whether there is anything to attack right now.</summary>
    public bool HasTarget => (onHolingComponent ?? dataCouldPlay) is not null;

    /// <summary>Shows every neighbour of the owned lands as a target, and the invasions' markers.</summary>
    public void ShowAllAdj()
    {
        checkList.Clear();
        dataCouldPlay = null;
        havingCountry.ForEach(land => ShowAdjCountry(land.id));
        AutoInvadingSystem.Instance.ShowVisual();
    }

    public void ShowAdjCountry(int id)
    {
        foreach (int neighbour in countryData[id - 1].Neighbours.Where(checkList.Add))
        {
            ShowTargetForLand(neighbour);
        }
    }

    public void ShowTargetForLand(int id)
    {
        var land = countryData[id - 1];
        Paint(id, ColorOf(land));
        if (IsPlayerHaveThisID(id))
        {
            return;
        }

        if (AutoInvadingSystem.Instance.CheckIfThisLandIsInvading(id))
        {
            Paint(id, HomeColor);
            return;
        }

        PlaceBall(CentreOf(id) + TargetBallOffset, id, hostile: true)?.Node.Get<Balls>().Defend(id);
        PoolingSystem.Instance.GetFreeFlagObject()?.Position = CentreOf(id) + FlagOffset;
        dataCouldPlay = land;
    }

    /// <summary>Holds the land that was tapped on the map, if it can be attacked.</summary>
    public void HoldingEnemy()
    {
        if (int.TryParse(getObjectTouch.GetObjectName(), out int id)
            && GetCountryData(id) is not null
            && IsOpenToAttack(id)
            && !AutoInvadingSystem.Instance.CheckIfThisLandIsInvading(id))
        {
            HoldingEnemy(id - 1);
        }
    }

    /// <param name="index">The land's place in the table, from 0.</param>
    public void HoldingEnemy(int index)
    {
        if (isAway || IsPlayingCinematic)
        {
            return;
        }

        var land = onHolingComponent = countryData[index];
        attackMark.Node.Active = false;
        attackMark.Node.Position = CentreOf(land.id) + AttackMarkOffset;
        attackMark.Node.Active = true;
        attackMarkName.Key = land.PlaceKey;
        ChoosingComponentUI.Instance.SetAttackCountry(land.countryName);
        attackMark.Trigger(AttackMarkTrigger);
        cameraController.CameraFocusOn(countrySprites[index].Node);
    }

    /// <summary>Settles the target of the battle that is about to start.</summary>
    public void ConfirmCountryAttack()
    {
        StopCinematic();
        onHolingComponent ??= dataCouldPlay;
        isAway = true;
    }

    /// <summary>Holds an invaded land for a revenge battle.</summary>
    public void SetupForRescue(OccupiedArea area) => onHolingComponent = GetCountryData(area.landID);

    public void GetRandomCountryCouldAttack() => dataCouldPlay = countryData.FirstOrDefault(land => IsOpenToAttack(land.id));

    public void PointerMark(Node over) => ShowPlayerMark(over.Position + PointerOffset);

    bool IsOpenToAttack(int id) => getLandSprite(id).Color != Grey && !IsPlayerHaveThisID(id);

    Vector2 CentreOf(int id) => getLandSprite(id).Node.Position;

    void ShowPlayerOn(Node land)
    {
        cameraController.CameraFocusOn(land);
        myBall = PlaceBall(land.Position + PlayerBallOffset, PrefInfo.GetFirstCountry(), hostile: false);
        ShowPlayerMark(land.Position + PlayerMarkOffset);
    }

    void ShowPlayerMark(Vector2 position)
    {
        currentCountryMark.Position = position;
        currentCountryMark.Active = true;
    }

    void HideMarks() => attackMark.Node.Active = currentCountryMark.Active = false;

    static void ClearProps()
    {
        PoolingSystem.Instance.ResetAllSkeletonAnimation();
        PoolingSystem.Instance.ResetFlags();
    }

    /// <summary>Stands a pooled ball on the map in the colours of a land's country.</summary>
    static Rig? PlaceBall(Vector2 position, int land, bool hostile)
    {
        var ball = PoolingSystem.Instance.GetFreeSkeletonAnimation();
        ball?.Node.Get<Balls>().Dress(land, hostile);
        ball?.Node.Scaled(BallScale).Position = position;
        return ball;
    }
}
