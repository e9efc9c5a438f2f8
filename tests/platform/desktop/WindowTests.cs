/*
 * Runs the gallery in a real window and in a headless host side by side, and compares the two
 * pictures. The twin has the texts and bounds that a window of pixels cannot tell, so it also says
 * where to click. Input has to go to both, through Click or typed into each, before
 * WaitToMatchTwin is called. Tests of the window's size, of pausing and of quitting look at the
 * program alone.
 */
using System.Numerics;
using Kestrel.Testing;
using SkiaSharp;
using Vantara.Platform.Services;
using Vantara.Platform.UI;

namespace Vantara.Platform.Tests;

/// <summary>The gallery in a real window. A headless twin gets the same input, and says what the window should show.</summary>
public sealed class WindowTests : IDisposable
{
    private const double MostDifference = 0.001;

    private readonly TempFolder _data = new();
    private readonly TestHost _twin = new();

    public WindowTests() => _twin.Show(Gallery.Scene());

    public void Dispose()
    {
        _twin.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clicks_and_typing_reach_the_controls_and_the_window_shows_the_result(bool hasOpenGl)
    {
        using var window = Open(new VirtualDisplay(hasOpenGl: hasOpenGl));
        Assert.Equal(new SKSizeI(540, 960), window.Bounds.Size);

        // The twin is asked for the place, as it lays out the same scene.
        Click(window, _twin.BoundsOf("you@example.com").Center);
        window.Type("a mistake");
        // The mistake and its removal go to the window alone. The pictures can match later only if
        // the keys have cleared the field.
        window.Press("ctrl+a", "BackSpace");
        window.Type("Ada Lark@example.com");
        window.Press("Tab", "Return");
        _twin.Type("Ada Lark@example.com");
        _twin.PressKey(Key.Tab);
        _twin.PressKey(Key.Enter);

        // Makes sure that the twin has reached the result, since two hosts that both ignored the
        // input would match as well.
        Assert.Contains(_twin.Texts(), text => text.Contains("connection, Ada Lark@example.com."));
        WaitToMatchTwin(window);
        // The message has to appear exactly when the display lacks OpenGL, while the picture must
        // be right in both cases.
        Assert.Equal(hasOpenGl, !window.Program.Errors.Any(line => line.Contains("OpenGL is not available")));
    }

    [Fact]
    public void The_window_turns_with_the_screen_and_keeps_the_screens_shape_at_any_size()
    {
        using var window = Open();
        Click(window, _twin.BoundsOf(Icons.Refresh).Center);
        // The turned size is awaited first, so that the comparison does not start on the old
        // upright picture.
        window.WaitFor(picture => picture.Info.Size == new SKSizeI(1280, 720));
        WaitToMatchTwin(window);

        // Far wider than 16 to 9: at a height of 540 that shape takes 960 pixels, and 440 are left
        // over.
        window.Do("windowsize", "1400", "540");
        window.WaitFor(picture => picture.Width == 1400);
        WaitToMatchTwin(window);
        Click(window, _twin.BoundsOf("Games").Center);
        WaitToMatchTwin(window);
    }

    [Fact]
    public void The_window_fits_a_small_display()
    {
        using var window = Open(new VirtualDisplay(1024, 600));
        var bounds = window.Bounds;
        Assert.True(SKRectI.Create(1024, 600).Contains(bounds), $"{bounds}");
        // Whole pixels cannot hit the ratio exactly. A height of 600 would need a width of 337.5,
        // hence the tolerance.
        Assert.Equal(9.0 / 16, (double)bounds.Width / bounds.Height, 0.005);
    }

    [Fact]
    public void Going_to_the_background_minimises_and_pauses_until_the_window_is_restored()
    {
        var display = new VirtualDisplay();
        // Started before the window opens, because minimising and activating windows is a window
        // manager's work.
        display.StartWindowManager();
        using var window = Open(display);
        window.Press("Escape");
        window.Program.WaitForLine("paused");
        // The app must still be in the background here, or the later wait for the same word would
        // prove nothing.
        Assert.DoesNotContain("returned", window.Program.Output);
        window.Do("windowactivate");
        window.Program.WaitForLine("returned");

        window.Press("alt+F4");
        Assert.Equal(0, window.Program.WaitForExit());
    }

    [Fact]
    public void Being_asked_to_end_is_a_clean_quit_that_saves()
    {
        using var window = Open();
        Assert.Equal(0, window.Program.Stop());
        Assert.Contains("quitting", window.Program.Output);
        // Read from the data folder after the program has ended, so the value must have reached
        // the disk.
        Assert.Equal("yes", new StoredSettings(_data.Path, new EngineLog()).GetString("started"));
    }

    private RealWindow Open(VirtualDisplay? display = null) =>
        new(RunningProgram.Built("Kestrel.Probe", "gallery", _data.Path), display);

    private void Click(RealWindow window, Vector2 point)
    {
        window.Click(point);
        // The real pointer comes to rest on the point, so the twin is hovered too and shows the
        // same highlight.
        _twin.Hover(point);
        _twin.Tap(point);
    }

    private void WaitToMatchTwin(RealWindow window)
    {
        // The twin's clock moves only when told to, so two seconds let its animations finish. The
        // window gets there in its own time, and is compared again until it does.
        _twin.Advance(2.Seconds());
        window.WaitFor(picture =>
        {
            // Drawn at the size of the picture at hand, so the comparison holds for any window
            // size.
            using var expected = _twin.Capture(picture.Width, picture.Height);
            return picture.DifferenceFrom(expected) < MostDifference;
        }, "the window to show what the headless host does");
    }
}
