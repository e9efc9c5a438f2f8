namespace VantaraApps.KestrelBeta;

/// <summary>Creates the sign-in form below itself.</summary>
public sealed class LoginBuilder : BasicSceneComponent
{
    public required List<NavigationViewMap> platformView { get; init; }

    public SignInView? currentSigninView { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        var view = platformView.Find(entry => entry.platform == PlatformType.MOBILE)?.template().SetParent(SceneObject);
        currentSigninView = view?.Get<SignInView>();
        currentSigninView?.Init(inSceneManager, inEventManager);
    }
}
