using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Vantara.Platform;

namespace Kestrel.Testing;

/// <summary>A program's window on a virtual display, driven from outside. Points are the app's screen's, y upwards.</summary>
public sealed class RealWindow : IDisposable
{
    private string _id = "";

    /// <summary>Starts a command and waits for its window. The display, a new one unless given, ends with it.</summary>
    public RealWindow(IEnumerable<string> command, VirtualDisplay? display = null)
    {
        Display = display ?? new VirtualDisplay();
        Program = new RunningProgram(command, Display);
        try
        {
            Program.WaitUntil(() => Find() is not null, "the window");
            Do("windowfocus");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; }

    public RunningProgram Program { get; }

    /// <summary>Where the window lies on the display, in pixels.</summary>
    public SKRectI Bounds
    {
        get
        {
            var values = Display.Xdotool("getwindowgeometry", "--shell", Id)
                .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
            return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
        }
    }

    public void Click(Vector2 point) => Display.Xdotool([.. MoveTo(point), "click", "1"]);

    public void Drag(Vector2 from, Vector2 to) => Display.Xdotool(
    [
        .. MoveTo(from), "mousedown", "1", "sleep", "0.05", .. MoveTo((from + to) / 2), "sleep", "0.05",
        .. MoveTo(to), "mouseup", "1",
    ]);

    /// <summary>Turns the wheel over a point; positive is away from the viewer.</summary>
    public void Wheel(Vector2 point, int notches) =>
        Display.Xdotool([.. MoveTo(point), "click", "--repeat", $"{Math.Abs(notches)}", notches > 0 ? "4" : "5"]);

    public void Type(string text) => Display.Xdotool("type", "--", text);

    /// <summary>Presses keys by their X names: "Escape", "Tab", "Return", "ctrl+a".</summary>
    public void Press(params string[] keys) => Display.Xdotool(["key", .. keys]);

    /// <summary>Runs one of xdotool's window commands: "windowsize", "windowminimize", "windowactivate".</summary>
    public void Do(string command, params string[] arguments) => Display.Xdotool([command, Id, .. arguments]);

    public SKBitmap Screenshot() => Display.Capture(Bounds);

    public void SavePng(string path)
    {
        using var picture = Screenshot();
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Waits until the window's pixels satisfy a condition.</summary>
    public void WaitFor(Func<SKBitmap, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Program.WaitUntil(() =>
        {
            using var picture = Screenshot();
            return condition(picture);
        }, what);

    /// <summary>Waits until a point of the screen has a colour.</summary>
    public void WaitForColor(Vector2 point, SKColor color) => WaitFor(picture =>
    {
        var pixel = ViewportOf(picture.Info.Size).ToWindow(point);
        return picture.GetPixel((int)pixel.X, (int)pixel.Y).IsNear(color);
    }, $"{color} at {point}");

    public void Dispose()
    {
        Program.Dispose();
        Display.Dispose();
    }

    // The screen is taken to lie the same way up as the window.
    private static Viewport ViewportOf(SKSizeI window) =>
        new(window.Width > window.Height ? new(1920, 1080) : new(1080, 1920), new(window.Width, window.Height));

    // Without OpenGL the program may put a new window in the place of its first one as it starts.
    private string Id => Find() ?? _id;

    private string? Find()
    {
        var newest = Display.Xdotool("search", "--onlyvisible", "--name", "Kestrel").LastOrDefault();
        _id = newest ?? _id;
        return newest;
    }

    private string[] MoveTo(Vector2 point)
    {
        var pixel = ViewportOf(Bounds.Size).ToWindow(point);
        return ["mousemove", "--window", Id, $"{(int)pixel.X}", $"{(int)pixel.Y}"];
    }
}
