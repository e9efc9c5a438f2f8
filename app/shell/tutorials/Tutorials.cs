namespace VantaraApps.KestrelBeta;

/// <summary>Makes the button on its object show all the tutorial pages again.</summary>
public sealed class Tutorials : BasicSceneComponent
{
    protected override void OnCreate() => SceneObject.Get<Button>()?.Clicked += () =>
    {
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_Help_Tutorials);
        Send(TutorialEvents.ButtonClicked);
    };
}
