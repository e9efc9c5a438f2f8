using System.Numerics;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Media;

/// <summary>The pieces that view templates are made of, laid out for a camera at the origin with a 60-degree view.</summary>
public static class VideoSurfaces
{
    /// <summary>The camera's field of view while nobody has zoomed.</summary>
    public const float RestingFieldOfView = 60;

    /// <summary>A flat picture's width over its height.</summary>
    public const float AspectRatio = 16f / 9;

    /// <summary>The side of the unscaled plane.</summary>
    public const float PlaneSide = 10;

    /// <summary>The turn speed at which a dragged picture stays under the pointer, and the view follows a gyroscope.</summary>
    public const float DirectTurnSpeed = 180 / MathF.PI;

    // At this distance a unit of the world covers a hundred pixels, so that a pan speed of 1 follows the pointer.
    private const float PlaneDistance = 9.353f;

    /// <summary>The scale at which the plane of <see cref="Plane"/> fills the screen.</summary>
    public static Vector3 FullScreenScale => FillingScale(PlaneDistance);

    /// <summary>The scale at which a plane at a distance spans the height of the resting camera's view.</summary>
    public static Vector3 FillingScale(float distance)
    {
        var height = 2 * HalfHeight(RestingFieldOfView) * distance;
        return new Vector3(-height * AspectRatio / PlaneSide, 1, height / PlaneSide);
    }

    /// <summary>How much of the resting camera's view a field of view shows, from side to side.</summary>
    public static float VisibleShare(float fieldOfView) => HalfHeight(fieldOfView) / HalfHeight(RestingFieldOfView);

    /// <summary>The root of a view: a rectangle with a collider, which takes the pointer anywhere on the screen.</summary>
    public static SceneObject Root(string name, SceneObject surface)
    {
        var root = new SceneObject(name, surface).With(new BoxCollider());
        root.Transform.Size = root.Engine.Screen.Size;
        return root;
    }

    /// <summary>A flat surface that fills the screen from its first frame on.</summary>
    public static SceneObject Plane(out MediaPlayerInternal player)
    {
        var plane = new SceneObject("Plane").With(new VideoPlane(), player = new MediaPlayerInternal());
        plane.Transform.LocalPosition = new Vector3(0, 0, PlaneDistance);
        plane.Transform.LocalEulerAngles = VideoPlane.FacingCamera;
        plane.Transform.LocalScale = FullScreenScale;
        return plane;
    }

    /// <summary>A surface all around the camera.</summary>
    public static SceneObject Sphere(out MediaPlayerInternal player)
    {
        var sphere = new SceneObject("Sphere").With(new VideoSphere(), player = new MediaPlayerInternal());

        // Upside down and mirrored back: it looks the same, and a turn against the drag takes the picture with the pointer.
        sphere.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        sphere.Transform.LocalScale = new Vector3(-1, -1, 1);
        return sphere;
    }

    private static float HalfHeight(float fieldOfView) => MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
}
