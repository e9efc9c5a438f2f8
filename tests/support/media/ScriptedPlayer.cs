/*
 * Simulates a stream player on the engine's clock, driven by a StreamScript. The constructor posts
 * StepEveryFrame, which posts itself again until the player is released or has failed. Each frame
 * Step takes one action: it enters buffering, finishes it, or advances the position, which reports
 * cues and updates the picture. SeekTo only records what the next step is to act on, while Fail,
 * EmitMetadata and MeasureNetworkSpeed call the listener at once.
 */
using Vantara.Platform;
using Vantara.Platform.Media;

namespace Kestrel.Testing.Media;

/// <summary>A player that keeps the contract of the real one. It moves, and reports, at the start of each frame.</summary>
public sealed class ScriptedPlayer : IStreamPlayer
{
    private readonly Engine _engine;
    private readonly StreamScript _script;
    private readonly IStreamPlayerListener _listener;
    private readonly ScriptedPicture _picture = new();
    private readonly List<TimeSpan> _seeks = [];
    private TimeSpan _position;
    /// <summary>
    /// Cues up to and including this time are done. It starts at the minimum so that a cue at zero
    /// is still reported.
    /// </summary>
    private TimeSpan _cuesDoneUpTo = TimeSpan.MinValue;
    private TimeSpan _steppedAt;
    /// <summary>
    /// Loading and seeking share this deadline; buffering cannot finish before it.
    /// </summary>
    private TimeSpan _busyUntil;
    /// <summary>
    /// Makes the next step enter buffering, so that even a seek time of zero costs a frame.
    /// </summary>
    private bool _hasNewSeek;

    internal ScriptedPlayer(Engine engine, StreamRequest request, StreamScript script, IStreamPlayerListener listener)
    {
        (_engine, Request, _script, _listener) = (engine, request, script, listener);
        _steppedAt = Now;
        _busyUntil = Now + script.LoadTime;
        engine.Post(StepEveryFrame);
    }

    public StreamRequest Request { get; }

    public string Address => Request.Address;

    public VideoTexture Picture => _picture;

    public StreamState State { get; private set; }

    public bool PlayWhenReady { get; set; }

    /// <summary>
    /// Stays -1 until Load has run, which SeekTo and FinishBuffering use to tell whether the stream
    /// is loaded.
    /// </summary>
    public long Duration { get; private set; } = -1;

    public long Position => (long)Math.Round(_position.TotalMilliseconds);

    public float Volume { get; set; } = 1;

    public float Speed { get; set; } = 1;

    public long MinimalNetworkSpeed { get; set; }

    public VideoFormat? Format { get; private set; }

    public long EstimatedBitrate { get; private set; } = 50_000_000;

    /// <summary>Whether the position is moving.</summary>
    public bool IsPlaying => State == StreamState.Ready && PlayWhenReady && Speed > 0;

    public bool IsReleased { get; private set; }

    public bool HasFailed { get; private set; }

    /// <summary>While this is set the stream gets no data: it buffers, and neither loading nor a seek comes to an end.</summary>
    public bool IsStalled { get; set; }

    /// <summary>The target of every seek so far, as it was asked for.</summary>
    public IReadOnlyList<TimeSpan> Seeks => _seeks;

    /// <summary>The position of the first picture that the viewer could see.</summary>
    public TimeSpan? FirstPictureAt { get; private set; }

    private TimeSpan Now => TimeSpan.FromSeconds(_engine.Time.SinceStart);

    private bool IsOver => IsReleased || HasFailed;

    /// <summary>
    /// Before loading there is no upper limit, and Load cuts the position to the length later. Such
    /// a seek also leaves the loading deadline as it is.
    /// </summary>
    public void SeekTo(long milliseconds)
    {
        if (IsOver)
            return;
        _seeks.Add(TimeSpan.FromMilliseconds(milliseconds));
        _position = TimeSpan.FromMilliseconds(Math.Clamp(milliseconds, 0, Duration < 0 ? long.MaxValue : Duration));
        // One tick before the target, so that a cue exactly there is reported. After a seek
        // backwards, earlier cues are reported again.
        _cuesDoneUpTo = _position - TimeSpan.FromTicks(1);
        _hasNewSeek = true;
        if (Duration >= 0)
            _busyUntil = Now + _script.SeekTime;
    }

    /// <summary>
    /// Ends the player without telling the listener, and takes the picture away; Fail reports its
    /// error and leaves the picture.
    /// </summary>
    public void Release()
    {
        IsReleased = true;
        State = StreamState.Idle;
        _picture.Show(null);
    }

    /// <summary>Ends the stream with an error: one of <see cref="StreamErrors"/>.</summary>
    public void Fail(string message)
    {
        if (IsOver)
            return;
        // Set before the listener is told, so a seek or second failure from within its callback
        // does nothing.
        HasFailed = true;
        State = StreamState.Idle;
        _listener.OnError(message);
    }

    /// <summary>Reports a timed text frame now.</summary>
    public void EmitMetadata(string description, string value = "")
    {
        if (!IsOver)
            _listener.OnUserDefinedTextMetadata("TXXX", value, description);
    }

    /// <summary>Sets the measured speed, which is reported when it is below the minimum.</summary>
    public void MeasureNetworkSpeed(long bitsPerSecond)
    {
        EstimatedBitrate = bitsPerSecond;
        // Nothing is reported while the minimum is 0, nor when the speed just equals it.
        if (!IsOver && bitsPerSecond < MinimalNetworkSpeed)
            _listener.OnNetworkSpeedDropped(MinimalNetworkSpeed, bitsPerSecond);
    }

    private void StepEveryFrame()
    {
        if (IsOver)
            return;
        Step(Now - _steppedAt);
        _steppedAt = Now;
        _engine.Post(StepEveryFrame);
    }

    private void Step(TimeSpan elapsed)
    {
        // A stall interrupts only a ready stream; an ended one stays ended until a seek.
        if (State == StreamState.Idle || _hasNewSeek || (IsStalled && State == StreamState.Ready))
            Enter(StreamState.Buffering);
        else if (State == StreamState.Buffering && !IsStalled && Now >= _busyUntil)
            FinishBuffering();
        else if (IsPlaying)
            Advance(elapsed * Speed);
        _hasNewSeek = false;
    }

    /// <summary>
    /// Runs twice for a fresh stream: the first time it loads and stays in buffering, and a frame
    /// later it becomes ready.
    /// </summary>
    private void FinishBuffering()
    {
        if (Duration < 0)
        {
            Load();
            return;
        }
        Enter(StreamState.Ready);
        FirstPictureAt ??= _position;
        ShowPosition();
    }

    private void Load()
    {
        if (_script.Failure is { } message)
        {
            Fail(message);
            return;
        }
        Duration = (long)_script.Length.TotalMilliseconds;
        // A seek made before loading may lie past the end, which is only known now.
        _position = WithinStream(_position);
        Format = _script.Format;
        _listener.OnVideoFormatChanged(Format);
    }

    /// <summary>
    /// Reports the cues after the last reported time, up to and including the new position: moving
    /// from 1000 to 1040 ms takes a cue at 1040 but not one at 1000. They are sorted because a
    /// script may list them in any order.
    /// </summary>
    private void Advance(TimeSpan distance)
    {
        _position = WithinStream(_position + distance);
        foreach (var cue in _script.Cues.Where(cue => cue.Time > _cuesDoneUpTo && cue.Time <= _position).OrderBy(cue => cue.Time))
            EmitMetadata(cue.Description, cue.Value);
        _cuesDoneUpTo = _position;
        ShowPosition();
    }

    private void ShowPosition()
    {
        _picture.Show(_position);
        // Exact equality is enough, since WithinStream returns the length itself for any position
        // at or past it.
        if (_position == _script.Length)
            Enter(StreamState.Ended);
    }

    private TimeSpan WithinStream(TimeSpan position) => position < _script.Length ? position : _script.Length;

    /// <summary>
    /// Reports real changes only. The state is set first, so a listener that reads State sees the
    /// new one.
    /// </summary>
    private void Enter(StreamState state)
    {
        if (State == state || IsOver)
            return;
        State = state;
        _listener.OnStateChanged(state);
    }
}
