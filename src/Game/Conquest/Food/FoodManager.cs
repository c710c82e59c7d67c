namespace Flagfall.Game;

/// <summary>Food, the only currency of a battle: it grows up to a cap, and buys units and faster growth.</summary>
public sealed class FoodManager : Singleton<FoodManager>
{
    public const int TopLevel = 6;

    /// <summary>The stock at which the first battle's lesson on upgrading begins.</summary>
    public const int LessonFood = 50;

    const int LessonTopUpFrom = 25;
    const float PulseScale = 1.1f, PulseTime = 0.1f;

    public float currentFood;
    public int maxFood;
    public float foodGenerateSpeed;
    public bool isEnable;
    public FoodProduction foodProductionInfo;
    public int currentFoodLevel;
    public Label foodText;
    public float speedAddFromUpgrade;
    public float maxFoodAddFromUpgrade;

    (int Food, int Max) shown = (-1, -1);
    Tween? pulse;

    public int UpgradePrice => (currentFoodLevel + 1) * UpgradeManager.Instance.GetFeeUp();

    public bool CanUpgrade => currentFoodLevel < TopLevel && currentFood >= UpgradePrice;

    public void Setup(int startFood)
    {
        currentFood = startFood;
        maxFoodAddFromUpgrade = UpgradeManager.Instance.GetMoneyWallet();
        speedAddFromUpgrade = UpgradeManager.Instance.GetMoneyIncome();
        EnterLevel(0);
        isEnable = true;
    }

    /// <summary>One frame's growth.</summary>
    public void AddFood()
    {
        currentFood = currentFood < maxFood
            ? currentFood + Time.Delta * foodGenerateSpeed * (1 + speedAddFromUpgrade) * BoosterManager.moneyArgs
            : maxFood;
        ShowStock();
        if (currentFood >= LessonTopUpFrom && TutorialController.Instance.tut3Step3 && Lesson.IsFirstBattle)
        {
            currentFood = LessonFood;
        }
    }

    public void AddFood(int amount) => currentFood = MathF.Min(currentFood + amount, maxFood);

    /// <summary>Takes the amount if it is there, and says whether it was.</summary>
    public bool ReduceFood(int amount)
    {
        if (currentFood < amount)
        {
            return false;
        }

        currentFood -= amount;
        return true;
    }

    public void UpgradeFood()
    {
        if (CanUpgrade)
        {
            Pulse();
            currentFood -= UpgradePrice;
            EnterLevel(currentFoodLevel + 1);
        }
    }

    public float GetFood() => currentFood;

    public int GetMaxFood() => maxFood;

    protected override void OnUpdate()
    {
        if (isEnable)
        {
            AddFood();
        }
    }

    void EnterLevel(int level)
    {
        var row = foodProductionInfo.foodProductionInfo[level];
        currentFoodLevel = level;
        foodGenerateSpeed = row.foodSpeed;
        maxFood = (int)((1 + maxFoodAddFromUpgrade) * row.maxFood);
    }

    void ShowStock()
    {
        var stock = (Food: (int)MathF.Round(currentFood), Max: maxFood);
        if (stock != shown)
        {
            shown = stock;
            foodText.Text = $"{stock.Food}/{stock.Max}";
        }
    }

    void Pulse()
    {
        // A pulse begun in the middle of another would take its whiteness for the label's own colour.
        pulse?.Complete();
        var label = foodText.Node;
        pulse = label.Sequence()
            .Append(label.ScaleTo(PulseScale, PulseTime)).Join(foodText.TintTo(Color.White, PulseTime))
            .Append(label.ScaleTo(1, PulseTime)).Join(foodText.TintTo(foodText.Color, PulseTime));
    }
}
