namespace VantaraApps.KestrelBeta;

/// <summary>A tab that the navigation shows and hides through the canvas group on its own object.</summary>
public class TabView : BasicSceneComponent, ITabView
{
    public required TAB tab { get; init; }

    public TAB Tab => tab;
    public CanvasGroup? CanvasGroup => field ??= SceneObject.Get<CanvasGroup>();
}
