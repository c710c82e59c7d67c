namespace Flagfall.Game;

/// <summary>One country in the list of homes.</summary>
public sealed class SelectBallBtn : Component
{
    public Button button;
    public Label countryName;
    public Image image;
    public Image flagImage;

    /// <summary>The background's colour while the entry is chosen.</summary>
    public Color fixedColor;

    /// <summary>The place in the land table, from 0.</summary>
    public int id;

    /// <summary>The country's name in the land table, whatever the language.</summary>
    public string Country { get; private set; } = "";

    public void Setup(string name, int index)
    {
        (Country, Node.Name, id) = (name, name.Replace(" ", ""), index);
        countryName.Key = WorldMapHandler.Instance.countryData[index].NameKey;
        flagImage.Picture = ResourceManager.Instance.countryFlags[index];
        DeSelect();
    }

    public void OnSelect() => image.Color = fixedColor;

    public void DeSelect() => image.Color = Color.White;

    public void OnClick()
    {
        if (TutorialController.Passed(Lesson.HomeCountry))
        {
            return;
        }

        TutorialController.Instance.CompleteStep(TutorialController.Instance.Tut1Step2);
        SelectCountryUI.Instance.SelectThisBtn(this);
        SoundController.instance.PlaySoundEffect2(SFX_2.ButtonClick);
    }
}
