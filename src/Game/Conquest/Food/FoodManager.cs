namespace Flagfall.Game;

/// <summary>The food of a battle.</summary>
public sealed class FoodManager : Singleton<FoodManager>
{
    public float currentFood;
    public int maxFood;
    public bool ReduceFood(int amount) => currentFood >= amount;

    public void Setup(int startFood) { }

    public void AddFood(int amount) { }
}
