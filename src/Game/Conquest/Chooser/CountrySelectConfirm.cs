namespace Flagfall.Game;

/// <summary>Asks whether the land that a new player tapped on the map is to be home.</summary>
public sealed class CountrySelectConfirm : Panel
{
    const int HiddenUnit = -1;

    public Label countryName;
    public Rig skeletonGraphic;

    /// <summary>The tapped land's id, in decimal.</summary>
    public string id = "";

    public static CountrySelectConfirm Instance => Instances.Get<CountrySelectConfirm>();

    string Skin => $"{Helper.GetSkin(int.Parse(id))}";

    public override void PostInit() => Instances.Set(this);

    public void Setup(string landId)
    {
        id = landId;
        if (PrefInfo.GetUnitLevel(0) == HiddenUnit)
        {
            PrefInfo.SetUnitLevel(0, 1);
        }

        countryName.Key = WorldMapHandler.Instance.GetCountryData(int.Parse(id))?.NameKey;
        skeletonGraphic.Skin = Skin;
        Show();
    }

    public void OnConfirm()
    {
        WorldMapHandler.Instance.SetFirstCountry(Skin);
        WorldMapHandler.Instance.SetupForChoosingAttackCountry();
        Deactive();
    }

    public void OnClose()
    {
        Deactive();
        WorldMapHandler.Instance.getObjectTouch.Enabled = true;
    }
}
