namespace VantaraApps.KestrelBeta;

/// <summary>Makes the button on its object open the customer-support page in the system browser.</summary>
public sealed class HelpLink : BasicSceneComponent
{
    public string helpURL { get; init; } = AppSettings.Current.SupportUrl;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        SceneObject.Get<Button>()?.Clicked += GotoURL;
    }

    public void GotoURL()
    {
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_Help_CustomerSupport);
        Application.OpenUrl(helpURL);
    }
}
