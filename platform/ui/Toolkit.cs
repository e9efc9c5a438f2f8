using System.Numerics;
using SkiaSharp;

namespace Vantara.Platform.UI;

/// <summary>The shapes of the mouse cursor.</summary>
public enum MouseCursor { Arrow, Hand, Text }

/// <summary>The interface of one engine: lays it out, draws it and hands it the input.</summary>
public sealed class Toolkit : IInterfaceLayer, IDisposable
{
    private readonly Engine _engine;
    private readonly DisplayList _display;
    private readonly Painter _painter;
    private readonly LayoutPass _layout = new();

    private Toolkit(Engine engine)
    {
        _engine = engine;
        _display = new DisplayList(engine);
        _painter = new Painter(engine);
        Router = new InputRouter(engine, _display);
        engine.Screen.Turned += () => engine.Scenes.FindAll<Canvas>(includeInactive: true).ForEach(canvas => canvas.FitScreen());
    }

    /// <summary>The cursor that the host should show.</summary>
    public MouseCursor Cursor => Router.Hovered?.Cursor ?? MouseCursor.Arrow;

    /// <summary>The control that was last pressed, or given the focus.</summary>
    public Control? Selected { get => Router.Selected; set => Router.Selected = value; }

    /// <summary>How many times the layout has been worked out.</summary>
    public int LayoutCount => _layout.Count;

    internal InputRouter Router { get; }

    /// <summary>The toolkit of an engine; the first call installs it.</summary>
    public static Toolkit Of(Engine engine)
    {
        if (engine.Interface is Toolkit installed)
            return installed;
        var toolkit = new Toolkit(engine);
        engine.Interface = toolkit;
        engine.Services.Set(toolkit);
        return toolkit;
    }

    /// <summary>The control that a press at a screen point would go to, whether it is interactable or not.</summary>
    public Control? ControlAt(Vector2 point) => _display.ObjectAt(point)?.GetInParents<Control>();

    /// <summary>The graphics that are drawn, from back to front, with their places on the screen.</summary>
    public IReadOnlyList<Sighting> Visible()
    {
        Layout();
        return _display.Sightings();
    }

    /// <inheritdoc/>
    public void RouteInput() => Router.Route();

    /// <inheritdoc/>
    public bool Covers(Vector2 point) => _display.ObjectAt(point) is not null;

    /// <inheritdoc/>
    public void OnShapeChanged(SceneObject changed) => _layout.MarkDirty(changed);

    /// <inheritdoc/>
    public void Layout()
    {
        _layout.Run(_engine.Scenes.Roots);
        _painter.Sprites.LetGo();
    }

    /// <inheritdoc/>
    public void Draw(SKCanvas canvas) => _painter.Draw(canvas, _display.Items, _engine.Screen.Height);

    /// <inheritdoc/>
    public void Dispose() => _painter.Dispose();
}
