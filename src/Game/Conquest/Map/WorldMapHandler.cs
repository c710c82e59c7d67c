namespace Flagfall.Game;

/// <summary>The world map: which lands the player owns, how they are coloured, and which one the next battle is fought for.</summary>
public sealed partial class WorldMapHandler : Singleton<WorldMapHandler>
{
    public readonly List<CountryData> havingCountry = [];
    public IReadOnlyList<CountryData> countryData = [];
    public Renderer[] countrySprites = [];
    public CountryData? onHolingComponent;
    public CountryData? dataCouldPlay;
    public bool playerVisible;
    public bool enemyVisible;
    public bool isLevelUp;

    public void Setup() { }

    public void SetupForChoosingFirstCountry() { }

    public void SetupForChoosingAttackCountry() { }

    public void UpdateMap() { }

    public void ShowTargetForLand(int id) { }

    public void AddHavingCountry(int id) { }

    public CountryData? GetCountryData(int id) => countryData.ElementAtOrDefault(id - 1);

    public Renderer getLandSprite(int id) => countrySprites[id - 1];

    public bool CheckIfDefeated(int id) => IsPlayerHaveThisID(id);

    public bool IsPlayerHaveThisID(int id) => havingCountry.Exists(land => land.id == id);
}
