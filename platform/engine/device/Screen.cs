using System.Numerics;

namespace Vantara.Platform;

/// <summary>Which way up the screen is.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The screen that the app sees: 1080 by 1920 or 1920 by 1080, y upwards, whatever the window's size.</summary>
public sealed class Screen(Engine engine)
{
    private const int ShortSide = 1080;
    private const int LongSide = 1920;

    /// <summary>The orientation asked for. The size follows in the next frame.</summary>
    public ScreenOrientation Orientation { get; set; }

    /// <summary>The orientations into which a device that turns may take the screen by itself.</summary>
    public IReadOnlyCollection<ScreenOrientation> AutoRotations { get; set; } = [];

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    public bool StaysAwake { get; set; }

    /// <summary>Whether the screen is wider than high.</summary>
    public bool IsLandscape { get; private set; }

    /// <summary>The width.</summary>
    public int Width => IsLandscape ? LongSide : ShortSide;

    /// <summary>The height.</summary>
    public int Height => IsLandscape ? ShortSide : LongSide;

    /// <summary>The width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The part of the screen that nothing of the device covers: in a window, all of it.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>Raised at the start of the frame in which the screen has turned.</summary>
    public event Action? Turned;

    internal void ApplyOrientation()
    {
        var landscape = Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        if (Orientation == ScreenOrientation.AutoRotation || landscape == IsLandscape)
            return;
        IsLandscape = landscape;
        engine.Invalidate();
        engine.Guard(() => Turned?.Invoke());
    }
}
