namespace VantaraApps.KestrelBeta;

/// <summary>Places the list of plays for the side on which the device is held.</summary>
public sealed class VerticalTimelineOrientation(Transform verticalTimeline) : Component
{
    public Vector2 leftSide { get; init; } = new(-10, 250);
    public Vector2 rightSide { get; init; } = new(-80, 250);

    protected override void OnLateUpdate() => verticalTimeline.AnchoredPosition = Screen.Orientation switch
    {
        ScreenOrientation.LandscapeLeft => leftSide,
        ScreenOrientation.LandscapeRight => rightSide,
        _ => verticalTimeline.AnchoredPosition,
    };
}
