namespace VantaraApps.KestrelBeta;

public static class Interaction360Events
{
    public const string ZoomUsed = "=-=-=-=-=Zoom functionality used=-=-=-=-=";
    public const string GyroUsed = "=-=-=-=-=Gyro functionality used=-=-=-=-=";
    public const string SwipeUsed = "=-=-=-=-=Swipe functionality used=-=-=-=-=";
}

/// <summary>Owns the IDs through which the 360-degree view reports how it was moved.</summary>
public interface I360VideoInteraction : ISceneComponent
{
    string ZoomUsed => Interaction360Events.ZoomUsed;
    string GyroUsed => Interaction360Events.GyroUsed;
    string SwipeUsed => Interaction360Events.SwipeUsed;
}
