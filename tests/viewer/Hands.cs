using System.Numerics;
using Vantara.Platform;
using Vantara.Platform.UI;

namespace Kestrel.Testing.Viewer;

/// <summary>A viewer's gestures on any host. Each runs the frames that it takes.</summary>
/// <param name="runUntil">Runs the host's frames until a condition holds.</param>
/// <param name="stayAway">Lets time pass without frames.</param>
public sealed class Hands(Engine engine, Action<Func<bool>> runUntil, Action<TimeSpan> stayAway)
{
    public Engine Engine => engine;

    private Input Input => engine.Input;

    /// <summary>The controls that a click on their middle would reach.</summary>
    public List<Control> Reachable() =>
    [
        .. engine.Scenes.FindAll<Control>().Where(control =>
            control.IsInteractable && IsOnScreen(Middle(control)) && Toolkit.Of(engine).ControlAt(Middle(control)) == control),
    ];

    /// <summary>The first of these object names or labels that a reachable control has, and that control.</summary>
    public Control? Find(params string[] names)
    {
        var reachable = Reachable();
        return names.SelectMany(name => reachable.Where(each => each.SceneObject.Name == name || LabelOf(each) == name))
            .FirstOrDefault();
    }

    public static string Describe(Control control) => $"{control.SceneObject.Name} {LabelOf(control)}".Trim();

    public static Vector2 Middle(Control control) => control.Transform.WorldRect.Center;

    public void Click(Vector2 point)
    {
        Input.ReportPress(point);
        Input.ReportRelease(point);
        Deliver();
    }

    public void Drag(Vector2 from, Vector2 to, int frames, bool letGo = true)
    {
        Input.ReportPress(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Deliver();
            Input.ReportDrag(Vector2.Lerp(from, to, (float)frame / frames));
        }
        if (letGo)
            Input.ReportRelease(to);
        Deliver();
    }

    public void Wheel(Vector2 point, float notches)
    {
        Input.ReportHover(point);
        Input.ReportWheel(notches);
        Deliver();
    }

    public void Press(Key key, double seconds = 0)
    {
        Input.ReportKeyDown(key);
        Wait(seconds);
        Input.ReportKeyUp(key);
        Deliver();
    }

    public void Minimize(TimeSpan time)
    {
        engine.Application.SetFocus(false);
        engine.Application.SetPaused(true);
        stayAway(time);
        engine.Application.SetPaused(false);
        engine.Application.SetFocus(true);
        Deliver();
    }

    public void Wait(double seconds) => WaitFor(() => false, seconds);

    /// <summary>Whether the condition came true within that many seconds.</summary>
    public bool WaitFor(Func<bool> condition, double seconds)
    {
        var (deadline, isMet) = (engine.Time.SinceStart + seconds, false);
        runUntil(() => (isMet = condition()) || engine.Time.SinceStart >= deadline);
        return isMet;
    }

    private static string? LabelOf(Control control) => control.SceneObject.GetAllInChildren<Label>().FirstOrDefault()?.PlainText;

    private bool IsOnScreen(Vector2 point) => point == Vector2.Clamp(point, Vector2.Zero, engine.Screen.Size);

    private void Deliver()
    {
        var frame = engine.Time.Frame;
        runUntil(() => engine.Time.Frame > frame && !Input.HasBacklog);
    }
}
