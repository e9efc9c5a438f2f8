namespace Vantara.Platform.Desktop;

/// <summary>Decides when the next frame runs. All times are on one clock, the host's.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan _livelyFrame = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan _stillFrame = TimeSpan.FromSeconds(1.0 / 20);
    private static readonly TimeSpan _shortestFrame = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan _afterglow = TimeSpan.FromSeconds(1);

    private TimeSpan _lastFrame;
    private TimeSpan _lastActivity;
    private TimeSpan? _pausedAt;
    private bool _wasDrawn;
    private bool _isWoken;

    /// <summary>Null once a paused app has had a moment to send its saves and posts on their way.</summary>
    public TimeSpan? Due => _lastFrame - _pausedAt > _afterglow ? null : _lastFrame + Interval;

    // A new video picture is shown at once, unless that would draw more than sixty times a second.
    private TimeSpan Interval =>
        _isWoken && !_wasDrawn ? _shortestFrame
        : _lastFrame - _lastActivity < _afterglow ? _livelyFrame
        : _stillFrame;

    public void NoteFrame(TimeSpan began, bool drawn)
    {
        // Sleeps overshoot a little; counting from when the frame was due keeps the rate.
        _lastFrame = Due is { } due && began >= due && began - due < _shortestFrame ? due : began;
        (_wasDrawn, _isWoken) = (drawn, false);
        if (drawn)
            _lastActivity = began;
    }

    public void NoteInput(TimeSpan now) => _lastActivity = now;

    public void NoteWake() => _isWoken = true;

    public void NotePaused(bool paused, TimeSpan now) => _pausedAt = paused ? _pausedAt ?? now : null;
}
