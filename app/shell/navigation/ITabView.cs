namespace VantaraApps.KestrelBeta;

/// <summary>A page that the navigation shows and hides through its canvas group.</summary>
public interface ITabView
{
    TAB Tab { get; }
    CanvasGroup? CanvasGroup { get; }
}
