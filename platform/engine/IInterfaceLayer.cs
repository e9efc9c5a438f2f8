using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform;

/// <summary>The interface toolkit, as the frame sees it.</summary>
public interface IInterfaceLayer
{
    /// <summary>Hands this frame's input to the controls.</summary>
    void RouteInput();

    /// <summary>Whether the interface takes input at a screen point, so that the world behind it gets none.</summary>
    bool Covers(Vector2 point);

    /// <summary>Told when an object in a scene changed its size, its children or whether it is active.</summary>
    void OnShapeChanged(SceneObject changed);

    /// <summary>Brings the layout up to date.</summary>
    void Layout();

    /// <summary>Draws the interface on a canvas whose units are the screen's, y downwards.</summary>
    void Draw(SKCanvas canvas);
}
