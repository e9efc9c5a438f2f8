/*
 * Lays out the playhead's controls and hands them to a VideoPlayhead, which decides when each is
 * visible. The back panel and the close button show together with the bar, while the transport
 * buttons follow the state of the video. Each button pairs a clickable object with a
 * SampleMediaButton, whose action VideoPlayhead sets later.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraSDK.Demo.SampleWidgets;

namespace VantaraSDK.Demo;

internal static class SamplePlayhead
{
    /// <summary>
    /// The out variables are filled while the tree is built, so the tree has to come before the
    /// With that reads them. The back panel is not made inactive here; VideoPlayhead hides it in
    /// Init.
    /// </summary>
    public static SceneObject Create(out VideoPlayhead playhead) =>
        Box(
            // While the bar shows, the whole picture is the back button.
            Panel(Theme.Scrim.WithAlpha(0.25f)).Named("Back").Fill().Touchable(out _).With(new SampleMediaButton(), out var back),
            Round(Icons.Close, 76, out var close).Pin(Anchor.TopRight, Theme.Margin, 40),
            Row(Theme.Padding,
                Label(Theme.Clock, "00:00:00", out var elapsed),
                Scrubber(out var scrubber).Flex(),
                Label(Theme.Clock, "00:00:00", out var total))
            .Height(100).Padding(Theme.Padding, 0).Background(Theme.Glass, Theme.Round).Blocking()
            .Dock(Edge.Bottom, 216, Theme.Margin).As(out var bar),
            Row(Theme.Gap,
                Round(Icons.Rewind, 104, out var rewind),
                Round(Icons.Play, 136, out var play),
                Round(Icons.Pause, 136, out var pause),
                Round(Icons.FastForward, 104, out var forward),
                Chip("Go live", out _).Inactive().With(new SampleMediaButton(), out var goLive),
                Chip("Live", out _).Background(Theme.Danger).Inactive().With(new SampleMediaButton(), out var live))
            .Pin(Anchor.Bottom, 0, 40))
        .Named("Playhead").Fill().With(new VideoPlayhead
        {
            playheadUI = bar,
            sliderController = scrubber,
            playTimeCurrentText = elapsed,
            playTimeTotalText = total,
            backButton = back,
            closeButton = close,
            playButton = play,
            pauseButton = pause,
            rewindButton = rewind,
            fastFwdButton = forward,
            goLiveButton = goLive,
            liveIndicator = live,
        }, out playhead);

    /// <summary>
    /// Starts inactive, so it stays out of sight until VideoPlayhead shows it.
    /// </summary>
    private static SceneObject Round(Sprite icon, float size, out SampleMediaButton button) =>
        RoundButton(icon, out _, size).Inactive().With(new SampleMediaButton(), out button);

    // The controller's ray moves the slider, so the slider itself takes no input.
    private static SceneObject Scrubber(out SliderController controller)
    {
        var track = Slider(out var slider).Fill();
        slider.Enabled = false;
        // SliderController looks for a BoxCollider and a Control on its own object and for the
        // slider among the children, so all three must stay in this arrangement.
        return Box(track).Named("Scrubber").Height(100).Touchable(out _)
            .With(new BoxCollider { FitsRect = true }, controller = new SliderController());
    }
}
