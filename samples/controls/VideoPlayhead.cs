/*
 * Drives the controls over a video from bus events. Init hides the bar and registers for the
 * events, and Connect gives the buttons their actions a frame later. Clicks send events rather
 * than change the player directly, and the same events come back through OnEventReceived to update
 * what is shown. Two flags carry the state between events: whether a video has started and whether
 * it has ended. While the bar is up, a routine copies the player's position to the slider and
 * clocks.
 */
namespace VantaraSDK.Demo;

/// <summary>Marks the controls over a video.</summary>
public interface IVideoPlayhead;

/// <summary>The transport buttons, and a bar with the times and the scrub slider that a tap on the video brings up.</summary>
public sealed class VideoPlayhead : BasicSceneComponent, IEventListener, IVideoPlayhead
{
    private const double TickSeconds = 0.1;

    private IMediaPlayerController? _player;
    /// <summary>
    /// _videoStarted lets events through to React; _isEnded makes the next plain play seek to the
    /// start.
    /// </summary>
    private bool _videoStarted, _isEnded;

    public required SceneObject playheadUI { get; init; }
    public required SliderController sliderController { get; init; }
    public required Label playTimeCurrentText { get; init; }
    public required Label playTimeTotalText { get; init; }
    public SampleMediaButton? backButton { get; init; }
    public SampleMediaButton? closeButton { get; init; }
    public SampleMediaButton? playButton { get; init; }
    public SampleMediaButton? pauseButton { get; init; }
    public SampleMediaButton? rewindButton { get; init; }
    public SampleMediaButton? fastFwdButton { get; init; }
    public SampleMediaButton? goLiveButton { get; init; }
    public SampleMediaButton? liveIndicator { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Require<IMediaPlayerController>();
        Listen(
            PlayerEvents.Started, PlayerEvents.JumpToLive, PlayerEvents.Error, BusEvents.VideoPlay, BusEvents.VideoStop,
            BusEvents.VideoPause, BusEvents.VideoEnd, BusEvents.VideoScreenClicked, BusEvents.VideoSeek, BusEvents.VideoRewind);
        ShowBar(false);
        After(Wait.Frame, Connect);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // The next video's bar starts from nothing rather than from where the last one was.
        if (id == BusEvents.VideoPlay && args is not null)
            ShowTimes(0, 0);
        // Started and Error are handled whatever the state. Before a start, a tap brings up just
        // the close button, and the other events change nothing further.
        if (id is PlayerEvents.Started or PlayerEvents.Error)
            SetStarted(id == PlayerEvents.Started);
        else if (_videoStarted)
            React(id, args, sender);
        else if (id == BusEvents.VideoScreenClicked)
            Show(true, closeButton);
    }

    private static void Show(bool shown, params ReadOnlySpan<SampleMediaButton?> buttons)
    {
        foreach (var button in buttons)
            button?.SceneObject.IsActive = shown;
    }

    /// <summary>
    /// The cast drops fractions of a second, so 3725.9 becomes 01:02:05.
    /// </summary>
    private static string Clock(double seconds) => TimeSpan.FromSeconds((long)seconds).ToString("c");

    private void Connect()
    {
        backButton?.setCallBackAction(() => Send(BusEvents.VideoScreenClicked));
        playButton?.setCallBackAction(() => Send(BusEvents.VideoPlay));
        pauseButton?.setCallBackAction(() => Send(BusEvents.VideoPause));
        rewindButton?.setCallBackAction(() => Send(BusEvents.VideoRewind));
        fastFwdButton?.setCallBackAction(() => Send(BusEvents.VideoFastForward));
        closeButton?.setCallBackAction(Application.Quit);
        // The slider calls this on release, and its value is read at that moment.
        sliderController.onSliderChangeCallBack =
            () => Send(BusEvents.VideoSeek, new FractionalEventArgs(sliderController.Value));
    }

    private void React(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            // A play event with arguments brings new content, so the controls hide until its
            // Started event.
            case BusEvents.VideoPlay when args is not null:
                SetStarted(false);
                break;
            case BusEvents.VideoPlay or BusEvents.VideoPause or BusEvents.VideoEnd or BusEvents.VideoStop:
                // An ended clip holds its last picture, so playing it again means from the start.
                if (id == BusEvents.VideoPlay && _isEnded)
                    Send(BusEvents.VideoSeek, new FractionalEventArgs(0));
                // An end sets the flag, a pause keeps it, and a play or stop clears it. Thus end,
                // pause, play still restarts the clip.
                _isEnded = id == BusEvents.VideoEnd || (_isEnded && id == BusEvents.VideoPause);
                _videoStarted = id != BusEvents.VideoStop;
                Show(id == BusEvents.VideoPlay, pauseButton);
                Show(id != BusEvents.VideoPlay, playButton);
                break;
            case PlayerEvents.JumpToLive:
                Show(false, fastFwdButton);
                Show(true, goLiveButton);
                break;
            case BusEvents.VideoScreenClicked:
                // The back button's click is sent by this component and closes the bar; a tap sent
                // by anything else opens it.
                ShowBar(sender != this);
                break;
            case BusEvents.VideoSeek or BusEvents.VideoRewind:
                _isEnded = false;
                break;
        }
    }

    /// <summary>
    /// Resets both flags and the controls. Pause is shown and play hidden because a video that has
    /// just started is running.
    /// </summary>
    private void SetStarted(bool started)
    {
        (_videoStarted, _isEnded) = (started, false);
        ShowBar(false);
        Show(false, playButton, goLiveButton, liveIndicator);
        Show(started, pauseButton, rewindButton, fastFwdButton);
    }

    private void ShowBar(bool shown)
    {
        playheadUI.IsActive = shown;
        Show(shown, backButton, closeButton);
        // Stopping first keeps a second tap from leaving two routines running.
        StopRoutines(nameof(FollowTime));
        if (shown)
            StartRoutine(FollowTime());
    }

    /// <summary>
    /// Ends by itself once the player has no current view; ShowBar starts it afresh.
    /// </summary>
    private IEnumerator<Wait> FollowTime()
    {
        yield return Wait.Frame;
        while (_player?.CurrentView is { } view)
        {
            // A length of zero or less is skipped, which avoids dividing by it. With length 90000,
            // position 45000 and 1000 units per second, the fraction is 0.5 and the total 90
            // seconds.
            if (view.currentStreamLength is > 0 and var length)
                ShowTimes((float)view.currentStreamPosition / length, (double)length / view.streamUnitsPerSecond);
            yield return Wait.Seconds(TickSeconds);
        }
    }

    private void ShowTimes(float fraction, double seconds)
    {
        sliderController.Value = fraction;
        // The value is read back because the slider ignores the assignment while the pointer holds
        // it. The clock then follows the drag: held at 0.25 of 90 seconds, it shows 00:00:22.
        playTimeCurrentText.Text = Clock((float)(sliderController.Value * seconds));
        playTimeTotalText.Text = Clock(seconds);
    }
}
