/*
 * Carries wishes from the main thread to a playback and facts back. Setters, SeekTo and Release
 * record what is wanted and set Changed; the playback then collects a seek with TakeSeek and
 * answers through the Report methods and Fail. One lock guards the seek, the state and the
 * position, and the listener is called while it is held. The lock is reentrant, which lets
 * TakeSeek call ReportState.
 */
using Vantara.Platform.Media.Hls;
using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Mpv;

/// <summary>
/// Where the main thread and a <see cref="Playback"/> meet: the one leaves wishes and reads facts, the other the reverse.
/// Facts that a waiting seek has overtaken are dropped, and so is everything after an error or the release.
/// </summary>
internal sealed class MpvPlayer(Engine engine, IStreamPlayerListener listener, BandwidthMeter meter) : IStreamPlayer
{
    /// <summary>
    /// Bounds positions while the length is unknown: 2^40 milliseconds are nearly 35 years, well
    /// within a TimeSpan.
    /// </summary>
    private const long LatestPosition = 1L << 40;

    private readonly Lock _gate = new();
    private long? _waitingSeek;

    public VideoTexture Picture => Frames;

    public StreamState State { get; private set; }

    public bool PlayWhenReady { get; set => Wish(ref field, value); }

    /// <summary>
    /// Negative until the length is known.
    /// </summary>
    public long Duration { get; private set; } = -1;

    public long Position { get; private set; }

    /// <summary>
    /// The initial value goes straight to the field, not through the setter, which would need
    /// Changed before it exists.
    /// </summary>
    public float Volume { get; set => Wish(ref field, value); } = 1;

    public float Speed { get; set => Wish(ref field, value); } = 1;

    public long MinimalNetworkSpeed { get; set => Wish(ref field, value); }

    public VideoFormat? Format { get; private set; }

    public long EstimatedBitrate => meter.Estimate;

    internal FramePicture Frames { get; } = new(engine);

    /// <summary>Set whenever the playback has something new to look at.</summary>
    internal Signal Changed { get; } = new();

    internal bool IsOver { get; private set; }

    public void SeekTo(long milliseconds)
    {
        lock (_gate)
        {
            if (IsOver)
                return;
            // Position moves at once, so the main thread reads the target before the playback has
            // acted. With a length of 60000, a seek to 75000 becomes 60000.
            _waitingSeek = Position = Math.Clamp(milliseconds, 0, Duration < 0 ? LatestPosition : Duration);
            Frames.HideIfNeverSeen();
        }
        Changed.Set();
    }

    public void Release()
    {
        // Reports are shut out first, so that none can change the state once the frames are
        // closed.
        lock (_gate)
            (IsOver, State) = (true, StreamState.Idle);
        Frames.Close();
        Changed.Set();
    }

    internal TimeSpan? TakeSeek()
    {
        lock (_gate)
        {
            if (_waitingSeek is null)
                return null;
            _waitingSeek = null;
            ReportState(StreamState.Buffering);
            // Position is used rather than the value first asked for, since ReportLength may have
            // lowered it: a seek to 90000 made before a length of 60 seconds was known yields 60
            // seconds.
            return TimeSpan.FromMilliseconds(Position);
        }
    }

    internal void ReportState(StreamState state)
    {
        lock (_gate)
        {
            // While a seek waits, Ready and Ended still speak of the old place. A late Ended after
            // SeekTo(0) would otherwise throw Position back to the end.
            if (IsOver || State == state || (_waitingSeek is not null && state != StreamState.Buffering))
                return;
            if (state == StreamState.Ready)
                Frames.Show();
            if (state == StreamState.Ended)
                Position = Math.Max(Position, Duration);
            State = state;
            listener.OnStateChanged(state);
        }
        engine.Wake();
    }

    internal void ReportLength(TimeSpan length)
    {
        lock (_gate)
        {
            Duration = (long)Math.Round(length.TotalMilliseconds);
            Position = Math.Min(Position, Duration);
            Frames.HoldForThisFrame();
        }
        engine.Wake();
    }

    internal void ReportProgress(TimeSpan position, IReadOnlyList<Cue> reached)
    {
        lock (_gate)
        {
            // Cues passed before a waiting seek are dropped along with the position.
            if (IsOver || _waitingSeek is not null)
                return;
            Position = Math.Clamp((long)Math.Round(position.TotalMilliseconds), 0, Duration < 0 ? LatestPosition : Duration);
            for (var i = 0; i < reached.Count; i++)
                listener.OnUserDefinedTextMetadata("TXXX", reached[i].Value, reached[i].Description);
        }
    }

    internal void ReportFormat(VideoFormat format) => Report(() =>
    {
        Format = format;
        listener.OnVideoFormatChanged(format);
    });

    internal void ReportSlowNetwork(long speed) => Report(() => listener.OnNetworkSpeedDropped(MinimalNetworkSpeed, speed));

    /// <summary>
    /// The player is over before the listener hears of it, so a later failure is dropped and
    /// OnError comes at most once.
    /// </summary>
    internal void Fail(string message) => Report(() =>
    {
        (IsOver, State) = (true, StreamState.Idle);
        listener.OnError(message);
        Changed.Set();
    });

    internal void Fail(Exception exception)
    {
        // Only failures with a message of their own skip the log; the rest are logged and reported
        // as a general loading error.
        var expected = exception switch
        {
            StreamException => exception.Message,
            DllNotFoundException or EntryPointNotFoundException => StreamErrors.LibraryMissing,
            _ => null,
        };
        if (expected is null)
            engine.Log.Exception(exception);
        Fail(expected ?? StreamErrors.Load);
    }

    private void Report(Action report)
    {
        lock (_gate)
        {
            if (!IsOver)
                report();
        }
        engine.Wake();
    }

    private void Wish<T>(ref T wish, T value)
    {
        // Written before the signal, so that the woken playback finds the new value.
        wish = value;
        Changed.Set();
    }
}
