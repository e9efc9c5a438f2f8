using Vantara.Platform.Media.Relay;
using Vantara.Platform.Services;

namespace Vantara.Platform.Media.Mpv;

/// <summary>Makes players over libmpv. It keeps an instance warm, so that no stream waits for one to start.</summary>
public sealed class MpvPlayerFactory : IStreamPlayerFactory, IDisposable
{
    private static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(3);

    private readonly Engine _engine;
    private readonly HttpClient _http =
        new(new SocketsHttpHandler { Proxy = new DirectLoopbackProxy(), MaxResponseDrainSize = 0, UseCookies = false });
    private readonly BandwidthMeter _meter = new();
    private readonly List<(MpvPlayer Player, Task Playing)> _running = [];
    private Task<MpvCore> _warm;

    /// <summary>Starts loading the library in the background.</summary>
    public MpvPlayerFactory(Engine engine)
    {
        _engine = engine;
        NativeHeap.ReturnLargeBlocks();
        _warm = WarmUp();
    }

    /// <summary>How long a server may be silent before the request is made again.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(6);

    /// <inheritdoc/>
    public IStreamPlayer Open(StreamRequest request, IStreamPlayerListener listener)
    {
        var player = new MpvPlayer(_engine, listener, _meter);
        var playback = new Playback(player, request, new Network(_http, _meter, RequestTimeout), _engine.Audio.HasDevice);
        var core = _warm;
        _running.RemoveAll(entry => entry.Playing.IsCompleted);
        _running.Add((player, OnOwnThread(() => playback.Run(core))));
        _warm = WarmUp();
        return player;
    }

    /// <summary>Releases every player, and waits until the library has let go of the sound device.</summary>
    public void Dispose()
    {
        _running.ForEach(entry => entry.Player.Release());
        var cooling = _warm.ContinueWith(warm => warm.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        Task.WaitAny([Task.WhenAll([cooling, .. _running.Select(entry => entry.Playing)])], LongestShutdown);
        _http.Dispose();
    }

    private static Task OnOwnThread(Action action) =>
        Task.Factory.StartNew(action, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static Task<MpvCore> WarmUp() => Task.Run(() => new MpvCore());
}
