namespace Flagfall.Game;

/// <summary>Brings up the consent form at the first moment when it is ready and would interrupt no lesson.</summary>
public sealed class ConsentPrompt : Component
{
    protected override void OnUpdate()
    {
        if (GDPRHandler.Instance.isFormReady && Instances.Find<TutorialController>() is not { tutorialOnRun: true })
        {
            GDPRHandler.Instance.ShowForm();
            Enabled = false;
        }
    }
}
