using System.Buffers.Binary;
using SkiaSharp;

namespace Kestrel.Testing;

/// <summary>An X display of its own, under Xvfb.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RunningProgram _server;
    private RunningProgram? _windowManager;

    public VirtualDisplay(int width = 1920, int height = 1080, bool hasOpenGl = true)
    {
        _server = new RunningProgram(
        [
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp",
            "-nocursor", "-noreset", hasOpenGl ? "+extension" : "-extension", "GLX",
        ]);
        _server.WaitUntil(() => _server.Output.Count > 0, "the display's number");
        Name = ":" + _server.Output[0];
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>Without a window manager nothing can be minimised.</summary>
    public void StartWindowManager()
    {
        _windowManager = new RunningProgram(["openbox", "--sm-disable", "--startup", "echo ready"], this);
        _windowManager.WaitForLine("ready");
    }

    /// <summary>Runs xdotool on this display, and gives its output.</summary>
    public IReadOnlyList<string> Xdotool(params string[] arguments) => RunningProgram.Run(["xdotool", .. arguments], this);

    /// <summary>What a part of the display shows, read from the server's frame buffer, which is an XWD file.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var file = File.ReadAllBytes(_folder.File("Xvfb_screen0"));
        var (headerSize, width, height, rowBytes, colors) = (Field(0), Field(4), Field(5), Field(12), Field(19));
        var pixels = file.AsSpan(headerSize + colors * 12);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        using var whole = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
        var part = new SKBitmap(area.Width, area.Height);
        whole.ReadPixels(part.Info, part.GetPixels(), part.RowBytes, area.Left, area.Top);
        return part;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
    }

    public void Dispose()
    {
        _windowManager?.Dispose();
        _server.Stop(); // Killed outright, it would leave its socket behind.
        _server.Dispose();
        _folder.Dispose();
    }
}
