namespace VantaraApps.KestrelBeta;

/// <summary>Owns the ID of the splash's end, and starts the splash's builder.</summary>
public sealed class SplashScreenController : DependencyContainer, ISplashScreenController;

/// <summary>Creates the splash's view.</summary>
public sealed class SplashImageViewBuilder : BasicSceneComponent
{
    public Func<SceneObject>? mobileView { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        mobileView?.Invoke().SetParent(SceneObject).Get<SplashImageView>()?.Init(inSceneManager, inEventManager);
    }
}
