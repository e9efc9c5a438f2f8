namespace VantaraApps.KestrelBeta;

public static class BlueFrameEvents
{
    /// <summary>With <see cref="PlaneSize"/>.</summary>
    public const string FieldOfViewChanged = "=-=-=-=-=-=CAMERA FOV CHANGED=-=-=-=-=-=";
}

/// <summary>The frame around a camera clip, which follows the flat picture's zoom.</summary>
public interface IBlueGraphicController : ISceneComponent
{
    string cameraFOVChanged => BlueFrameEvents.FieldOfViewChanged;
}

/// <summary>The screen points of the flat picture's left and right edges.</summary>
public sealed class PlaneSize(Vector3 left, Vector3 right) : EventArgs
{
    public Vector3 leftTransfrom { get; } = left;
    public Vector3 rightTransform { get; } = right;
}
