namespace VantaraApps.KestrelBeta;

/// <summary>The app's two layouts: MOBILE plays full screen, WEB keeps a menu bar in the video scene.</summary>
public enum PlatformType { WEB, MOBILE }

/// <summary>The template of a view for one layout.</summary>
public sealed record NavigationViewMap(PlatformType platform, Func<SceneObject> template)
{
    /// <summary>The list for a builder that has one view: builders create the MOBILE entry.</summary>
    public static List<NavigationViewMap> Mobile(Func<SceneObject> template) => [new(PlatformType.MOBILE, template)];
}

public static class NavigationViewMaps
{
    /// <summary>Creates the MOBILE entry's view below a builder, and initialises it with the builder's managers.</summary>
    public static TView? CreateMobile<TView>(this IEnumerable<NavigationViewMap> views, BasicSceneComponent builder)
        where TView : class, ISceneComponent
    {
        var template = views.FirstOrDefault(entry => entry.platform == PlatformType.MOBILE)?.template;
        var view = template?.Invoke().SetParent(builder.SceneObject).Get<TView>();
        view?.Init(builder.pubSceneManager!, builder.pubEventManager!);
        return view;
    }
}
