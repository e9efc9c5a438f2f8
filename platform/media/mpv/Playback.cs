using System.Collections.Concurrent;
using Vantara.Platform.Media.Relay;

namespace Vantara.Platform.Media.Mpv;

/// <summary>The life of one stream on the player's own thread: it opens what is needed, runs the decoder and tidies up.</summary>
internal sealed class Playback
{
    private static readonly TimeSpan Heartbeat = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan QuickHeartbeat = TimeSpan.FromMilliseconds(5);

    private readonly MpvPlayer _player;
    private readonly StreamRequest _request;
    private readonly bool _hasSoundDevice;
    private readonly Fetcher _fetcher;
    private readonly ConcurrentQueue<Trouble> _troubles = new();
    private bool _isNetworkSlow;
    private long _trimmedAt = Environment.TickCount64;

    public Playback(MpvPlayer player, StreamRequest request, Network network, bool hasSoundDevice)
    {
        (_player, _request, _hasSoundDevice) = (player, request, hasSoundDevice);
        _fetcher = new Fetcher(network, trouble =>
        {
            _troubles.Enqueue(trouble);
            player.Changed.Set();
        });
    }

    public void Run(Task<MpvCore> warm)
    {
        using var leaving = new CancellationTokenSource();
        try
        {
            _player.ReportState(StreamState.Buffering);
            var opening = StreamSource.OpenAsync(_request.Address, _fetcher, leaving.Token);
            using var mpv = warm.GetAwaiter().GetResult();
            using var renderer = new FrameRenderer(mpv, _player.Frames);
            if (Await(opening) is { } source)
                Play(mpv, renderer, source);
        }
        catch (Exception e)
        {
            _player.Fail(e);
        }
        leaving.Cancel();
        NativeHeap.Trim();
    }

    private StreamSource? Await(Task<StreamSource> opening)
    {
        opening.ContinueWith(_ => _player.Changed.Set(), TaskContinuationOptions.ExecuteSynchronously);
        while (!_player.IsOver && !opening.IsCompleted)
        {
            if (_troubles.TryDequeue(out var trouble))
                _player.Fail(trouble.Message);
            _player.Changed.Wait(Heartbeat);
        }
        return _player.IsOver ? null : opening.GetAwaiter().GetResult();
    }

    private void Play(MpvCore mpv, FrameRenderer renderer, StreamSource source)
    {
        using var relay = new RelayServer(source.ServeAsync, _player.Fail);
        var decoder = new Decoder(mpv, renderer, _player, source, source.Input(relay.Root));
        var watchdog = new Watchdog();

        // Looking for a device that is not there would fill the terminal with every sound system's complaints.
        if (!_hasSoundDevice)
            mpv.Set("ao", "null");
        decoder.Start(_request.Buffers);
        while (!_player.IsOver)
        {
            // Taken first, so that the decoder's news is at least as fresh as the trouble.
            _troubles.TryDequeue(out var trouble);
            decoder.Step();
            watchdog.Observe(_player, isExcused: _fetcher.IsBusy);
            if (trouble is not null)
                Weigh(trouble, decoder, watchdog);
            if (watchdog.IsStuck)
                _player.Fail(StreamErrors.Load);
            WatchNetworkSpeed();
            NativeHeap.TrimNowAndThen(ref _trimmedAt);
            _player.Changed.Wait(decoder.NeedsPolling ? QuickHeartbeat : Heartbeat);
        }
        mpv.Command("stop");
    }

    // A failing fetch ends the stream only once the viewer is waiting for it. One from before a seek is merely in the
    // way: libmpv cannot seek while it waits for bytes, so the stream is opened afresh.
    private void Weigh(Trouble trouble, Decoder decoder, Watchdog watchdog)
    {
        if (decoder.IsSeekingSince(trouble.Since))
            decoder.Load();
        else if (decoder.WasOpeningAt(trouble.Since) || (_player.State == StreamState.Buffering && watchdog.IsWaiting))
            _player.Fail(trouble.Message);
    }

    private void WatchNetworkSpeed()
    {
        var speed = _fetcher.IsBusy || _isNetworkSlow ? _fetcher.Meter.SettledEstimate : null;
        var isSlow = speed < _player.MinimalNetworkSpeed;
        if (isSlow && !_isNetworkSlow)
            _player.ReportSlowNetwork(speed!.Value);
        _isNetworkSlow = isSlow;
    }
}
