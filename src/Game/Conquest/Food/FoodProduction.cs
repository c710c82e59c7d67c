namespace Flagfall.Game;

/// <summary>How fast food grows and how much of it can be held, for each production level of a battle.</summary>
public sealed record FoodProduction(FoodProductionInfo[] foodProductionInfo);

/// <summary>One production level, before upgrades. The speed is in food a second.</summary>
public sealed record FoodProductionInfo(int foodSpeed, int maxFood);
