namespace Flagfall.Game;

/// <summary>The table of player levels, and the track that shows their rewards.</summary>
public sealed class LevelProgressUI : Panel
{
    public const float CellPitch = 487;

    const int LevelsPerBadge = 5;
    const float ScrollStart = -120;

    /// <summary>A longer bar is scrolled so that its tip stays where one of this width would end.</summary>
    const float WidestUnscrolledBar = 1200;

    public Label levelText;
    public Image icoImage;

    /// <summary>Row k describes level k + 1.</summary>
    public PlayerLevelData[] playerData = [];
    public List<LevelRewardInfo> rewardList = [];
    public Node expBar;
    public Picture[] icoSprites = [];
    public float expBarStartWidth = 280;
    public ScrollView scrollView;
    public Node focusItem;
    public bool isSet;

    public static LevelProgressUI Instance => Instances.Get<LevelProgressUI>();

    /// <summary>The way from the start of the player's level to the next, from 0 to 1. At the last level it stays 1.</summary>
    public float Progress
    {
        get
        {
            if (Level == playerData.Length)
            {
                return 1;
            }

            float start = playerData[Level - 1].expNeed;
            return Maths.Clamp01((PrefInfo.GetPlayerExp() - start) / (playerData[Level].expNeed - start));
        }
    }

    int Level => Math.Min(PrefInfo.GetPlayerLevel(), playerData.Length);

    public override void PostInit() => Instances.Set(this);

    public Picture GetLevelSprite() => icoSprites[Math.Min(Level / LevelsPerBadge, icoSprites.Length - 1)];

    /// <summary>Whether so much more experience would raise the level.</summary>
    public bool LevelsUpWith(int exp) => Level < playerData.Length && PrefInfo.GetPlayerExp() + exp >= playerData[Level].expNeed;

    /// <summary>Raises the level by one if the experience allows it. Its reward is owed until <see cref="LevelUpUI"/> shows it.</summary>
    public bool TryLevelUp()
    {
        if (Level == playerData.Length || PrefInfo.GetPlayerExp() < playerData[Level].expNeed)
        {
            return false;
        }

        PrefInfo.SetPlayerLevel(Level + 1);
        LevelUpUI.OwedRewards++;
        return true;
    }

    /// <summary>Fills the cells the first time, and refreshes them from then on.</summary>
    public void Setup()
    {
        if (isSet)
        {
            rewardList.ForEach(cell => cell.OnSetup());
            return;
        }

        foreach (var (i, cell) in rewardList.Index())
        {
            cell.Node.At(CellPitch * i, 0).Active = i < playerData.Length;
            if (cell.Node.Active)
            {
                cell.OnSetup(playerData[i]);
            }
        }

        isSet = true;
    }

    public void OnSetup()
    {
        Setup();
        icoImage.Picture = GetLevelSprite();
        levelText.Text = $"{PrefInfo.GetPlayerLevel()}";
        expBar.Size = expBar.Size with { X = expBarStartWidth + (Level - 1 + Progress) * CellPitch };
        SoundController.instance.PlaySoundEffect2(SFX_2.OpenPopup);
        Show();

        float x = ScrollStart - MathF.Max(0, focusItem.Size.X - WidestUnscrolledBar);
        scrollView.Content.LocalPosition = scrollView.Content.LocalPosition with { X = x };
    }

    public override void Deactive()
    {
        base.Deactive();
        SoundController.instance.PlaySoundEffect2(SFX_2.ClosePopUp);
    }
}
