using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform;

/// <summary>How the screen lies in a window: as large as fits, centred, with black bars. A window's y is downwards.</summary>
public readonly record struct Viewport(Vector2 ScreenSize, Vector2 WindowSize)
{
    private float Scale => Math.Max(Math.Min(WindowSize.X / ScreenSize.X, WindowSize.Y / ScreenSize.Y), 1e-3f);

    private Vector2 Corner => Vector2.Round((WindowSize - ScreenSize * Scale) / 2);

    /// <summary>The screen point under a point of the window; in the bars it lies outside the screen.</summary>
    public Vector2 ToScreen(Vector2 inWindow) => Flip((inWindow - Corner) / Scale);

    /// <summary>Where a screen point shows in the window.</summary>
    public Vector2 ToWindow(Vector2 onScreen) => Flip(onScreen) * Scale + Corner;

    /// <summary>Draws an engine's frame on a canvas whose units are the window's.</summary>
    public void Draw(Engine engine, SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        var saved = canvas.Save();
        canvas.Translate(Corner.X, Corner.Y);
        canvas.Scale(Scale);
        canvas.ClipRect(SKRect.Create(ScreenSize.X, ScreenSize.Y));
        engine.Draw(canvas);
        canvas.RestoreToCount(saved);
    }

    private Vector2 Flip(Vector2 point) => new(point.X, ScreenSize.Y - point.Y);
}
