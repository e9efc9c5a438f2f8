namespace VantaraApps.KestrelBeta;

/// <summary>Creates the sign-in form below itself.</summary>
public sealed class LoginBuilder : BasicSceneComponent
{
    public required List<NavigationViewMap> platformView { get; init; }

    public SignInView? currentSigninView { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        currentSigninView = platformView.CreateMobile<SignInView>(this);
    }
}
