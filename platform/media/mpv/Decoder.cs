using System.Diagnostics;
using Vantara.Platform.Media.Hls;
using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Mpv;

/// <summary>Makes libmpv follow a player's wishes, and turns what it does into the states of the player's contract.</summary>
internal sealed class Decoder(MpvCore mpv, FrameRenderer renderer, MpvPlayer player, StreamSource source, DecoderInput input)
{
    private const float SlowestSpeed = 0.01f, FastestSpeed = 100;
    private const double LatestSeconds = 1e10;

    // There is no picture at the very end to land on.
    private static readonly TimeSpan EndMargin = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan LongestCueStep = TimeSpan.FromSeconds(2);

    private Phase _phase;
    private TimeSpan? _length;
    private TimeSpan _target;
    private bool _hasUnsentSeek;
    private bool _isReadingFromStart;
    private bool _hasStarted;
    private long _openedAt;
    private long _soughtAt;
    private TimeSpan? _landedAt;
    private TimeSpan _cuesDoneUpTo = TimeSpan.FromTicks(-1);
    private (bool Runs, float Speed, float Volume) _applied = (false, 1, 1);

    private enum Phase { Opening, Seeking, Landing, Playing, Ended }

    /// <summary>Whether a seek is waiting for something of which libmpv gives no notice.</summary>
    public bool NeedsPolling => _hasUnsentSeek;

    private bool IsTargetInOpening => _target < input.Opening;

    public void Start(StreamBuffers buffers)
    {
        if (source.Length is { } length)
            SetLength(length);
        mpv.Watch(player.Changed, "time-pos", "paused-for-cache", "eof-reached");
        mpv.Set("cache-secs", Math.Max(buffers.Min.TotalSeconds, buffers.Max.TotalSeconds));
        mpv.Set("cache-pause-wait", Math.Max(buffers.ForPlayback.TotalSeconds, buffers.AfterRebuffer.TotalSeconds));
        mpv.Set("demuxer", input.Demuxer);
        mpv.Set("demuxer-lavf-format", input.Format);
        mpv.Set("access-references", source is HlsSource);
        // A segmented stream is a game, sought play by play: a second thread halves the decoding that each seek waits for.
        // A single file is a camera's clip, which plays on from where it opens: there another thread would only hold more
        // pictures, and a 360-degree clip's take 5 MB each.
        mpv.Set("vd-lavc-threads", source is HlsSource ? "2" : "1");
        TakeSeek();
        Load();
    }

    public void Step()
    {
        TakeSeek();
        while (mpv.NextEvent() is not MpvEventId.None and var next)
            Handle(next);
        if (_hasUnsentSeek && _phase is not (Phase.Opening or Phase.Seeking))
            TrySeek();
        if (_phase == Phase.Playing && !_hasUnsentSeek)
            Follow();
        ApplyWishes();
    }

    /// <summary>Whether an unfinished seek was asked for after the given stopwatch timestamp.</summary>
    public bool IsSeekingSince(long timestamp) => _phase is Phase.Seeking or Phase.Landing && _soughtAt > timestamp;

    /// <summary>Whether the stream is still being opened, and already was at the given stopwatch timestamp.</summary>
    public bool WasOpeningAt(long timestamp) => _phase == Phase.Opening && _openedAt < timestamp;

    /// <summary>Opens the stream, afresh if it was open, at the target of the latest seek.</summary>
    public void Load()
    {
        (_phase, _openedAt) = (Phase.Opening, Stopwatch.GetTimestamp());
        _isReadingFromStart = IsTargetInOpening || _target + source.Origin == TimeSpan.Zero;
        _hasUnsentSeek = _isReadingFromStart && _target > TimeSpan.Zero;
        ApplyWishes();
        if (_isReadingFromStart)
            mpv.Set("start", "none");
        else
            Aim("start");
        mpv.Command("loadfile", input.Address);
    }

    private void TakeSeek()
    {
        if (player.TakeSeek() is not { } target)
            return;
        (_target, _hasUnsentSeek, _soughtAt) = (target, true, Stopwatch.GetTimestamp());
        _cuesDoneUpTo = target - TimeSpan.FromTicks(1);
    }

    private void Handle(MpvEventId next)
    {
        switch (next)
        {
            case MpvEventId.FileLoaded: OnLoaded(); break;
            case MpvEventId.Seek when _phase == Phase.Seeking: _phase = Phase.Landing; break;
            case MpvEventId.PlaybackRestart when _phase == Phase.Landing && !_hasUnsentSeek: OnLanded(); break;
            case MpvEventId.VideoReconfig when _phase == Phase.Playing: ReadFormat(); break;
            case MpvEventId.EndFile: player.Fail(_hasStarted ? StreamErrors.Load : StreamErrors.Decoder); break;
        }
    }

    private void OnLoaded()
    {
        _phase = Phase.Landing;
        if (_length is null && !source.IsLive && mpv.Number("duration") is > 0 and < LatestSeconds and var seconds)
            SetLength(TimeSpan.FromSeconds(seconds));
    }

    private void SetLength(TimeSpan length)
    {
        _length = length;
        player.ReportLength(length);
    }

    // One seek at a time, so that the end of an earlier one is never taken for the end of the latest.
    private void TrySeek()
    {
        if (!IsTargetInOpening || mpv.HasCachedUpTo(TargetSeconds()))
        {
            (_phase, _hasUnsentSeek, _isReadingFromStart) = (Phase.Seeking, false, false);
            ApplyWishes();
            Aim("time-pos");
        }
        else if (!_isReadingFromStart)
        {
            Load();
        }
    }

    private void Aim(string property)
    {
        mpv.Set("hr-seek-demuxer-offset", IsTargetInOpening ? 0 : input.SeekLead.TotalSeconds);
        mpv.Set(property, TargetSeconds());
    }

    private double TargetSeconds()
    {
        var target = _length - EndMargin is { } latest && latest < _target ? latest : _target;
        return Math.Max(0, target.TotalSeconds) + source.Origin.TotalSeconds;
    }

    private void OnLanded()
    {
        (_phase, _hasStarted, _landedAt) = (Phase.Playing, true, Position());
        ReadFormat();
        player.ReportState(StreamState.Ready);
        if (player.Format is { } format)
            renderer.Refresh(format.Width, format.Height);
        if ((long)Math.Round(_target.TotalMilliseconds) >= player.Duration && _length is not null)
            End();
    }

    private void Follow()
    {
        if (Position() is not { } position)
            return;

        // Until the picture moves on, the position is the seek's target and not the time of the nearest frame.
        if (position != _landedAt && position >= _target)
            Reach(position);
        if (_applied.Runs && mpv.Flag("eof-reached"))
            OnOutOfBytes(position);
        else
            player.ReportState(mpv.Flag("paused-for-cache") ? StreamState.Buffering : StreamState.Ready);
    }

    private void Reach(TimeSpan position)
    {
        _isReadingFromStart &= position < input.Opening;
        var earliest = position - LongestCueStep * Math.Max(1, _applied.Speed);
        player.ReportProgress(position, source.Cues.Between(_cuesDoneUpTo > earliest ? _cuesDoneUpTo : earliest, position));
        _cuesDoneUpTo = position > _cuesDoneUpTo ? position : _cuesDoneUpTo;
    }

    // libmpv takes a stream that breaks off for one that has ended. Declared lengths are rough, hence the tolerance.
    private void OnOutOfBytes(TimeSpan position)
    {
        if (position < _length * 0.99 - TimeSpan.FromSeconds(1))
        {
            player.Fail(StreamErrors.Load);
            return;
        }
        Reach(_length ?? position);
        End();
    }

    private void End()
    {
        _phase = Phase.Ended;
        player.ReportState(StreamState.Ended);
    }

    private TimeSpan? Position() =>
        mpv.Number("time-pos") is > -LatestSeconds and < LatestSeconds and var seconds
            ? TimeSpan.FromSeconds(seconds) - source.Origin
            : null;

    private void ReadFormat()
    {
        if (mpv.Number("dwidth") is not { } width || mpv.Number("dheight") is not { } height)
            return;
        if (player.Format is { } known && (known.Width, known.Height) == ((int)width, (int)height))
            return;
        var mimeType = mpv.Text("video-format") switch { "h264" => "video/avc", var codec => $"video/{codec}" };
        var bitrate = int.CreateSaturating(source.Bitrate(_length ?? TimeSpan.Zero));
        var frameRate = (float)(mpv.Number("container-fps") ?? source.FrameRate ?? -1);
        player.ReportFormat(new VideoFormat(mimeType, bitrate, (int)width, (int)height, frameRate));
        renderer.Refresh((int)width, (int)height);
    }

    private void ApplyWishes()
    {
        var (speed, volume) = (player.Speed, player.Volume);
        var runs = _phase == Phase.Playing && !_hasUnsentSeek && player.PlayWhenReady && speed > 0;
        if (!volume.Equals(_applied.Volume))
            mpv.Set("volume", 100 * Math.Cbrt(Math.Clamp(volume, 0, 1))); // libmpv's scale is cubic
        if (speed != _applied.Speed && speed > 0)
            mpv.Set("speed", Math.Clamp(speed, SlowestSpeed, FastestSpeed));
        if (runs != _applied.Runs)
            mpv.Set("pause", !runs);
        _applied = (runs, speed, volume);
    }
}
