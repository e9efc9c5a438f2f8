/*
 * Sets playback through the SDK's play event against the mpv program on the same film and machine.
 * Measure serves the film, times mpv processes, then opens the real window and lets SetUp build a
 * scene with a StreamTrial in the factory's place. Stage.Play runs the trial's script to its end,
 * and only then do the trial's properties hold the results that the figures read.
 */
using Kestrel.Testing.Media;
using Vantara.Platform;
using Vantara.Platform.Media;
using Vantara.Platform.Media.Mpv;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks.Media;

/// <summary>Plays a 720p30 HLS stream from loopback, in the mpv program and then through the SDK's play event.</summary>
internal sealed class StreamBenchmark : IBenchmark
{
    private const int MpvStarts = 3;

    public IEnumerable<Figure> Measure()
    {
        using var films = new NumberedFilms(1280, 720, seconds: 20);
        using var server = new FilmServer(films.Folder);
        var address = server.AddressOf(NumberedFilms.Ts);
        var (mpvStart, mpvCores) = MeasureMpv(address);

        using var stage = new Stage();
        // Fetched before SetUp registers the trial as the factory, since the trial hands its
        // openings on to this one. It is disposed before the stage, as usings end in reverse
        // order.
        using var players = (MpvPlayerFactory)stage.Engine.Services.Get<IStreamPlayerFactory>();
        var trial = SetUp(stage.Engine, players, address);
        stage.Play(trial.Run());

        var (before, after) = (trial.Warm, trial.Worn);
        var churn = $"after {StreamTrial.Streams} streams";
        // Each measured value is followed by the number it is held against. With an mpv median of
        // 400 ms, the first figure is held against 200 ms.
        return
        [
            new("Play event to first picture (half of mpv's)", Median(trial.FirstPictures), mpvStart / 2, "ms"),
            new("Video frames not shown", trial.FramesMissed, 0, "frames"),
            new("Processor while playing (mpv's)", trial.Cores, mpvCores, "cores"),
            new("Seek to its picture, slowest", trial.SeekPictures.Max().TotalMilliseconds, 150, "ms"),
            new($"Threads gained {churn}", after.Threads - before.Threads, 2, "threads"),
            new($"Handles gained {churn}", after.Handles - before.Handles, 10, "handles"),
            new($"Memory {churn} (before, plus 10%)", after.Megabytes, before.Megabytes * 1.1, "MB"),
        ];
    }

    private static (double StartMilliseconds, double Cores) MeasureMpv(string address)
    {
        var starts = new List<TimeSpan>();
        for (var i = 0; i < MpvStarts; i++)
        {
            // Disposed at the end of each pass, which kills the process, so that no two mpv
            // programs compete.
            using var started = new MpvProgram(address);
            starts.Add(started.FirstPicture);
        }
        using var playing = new MpvProgram(address);
        Thread.Sleep(StreamTrial.SettlingTime);
        return (Median(starts), playing.MeasureCores(StreamTrial.SteadyTime));
    }

    private static StreamTrial SetUp(Engine engine, IStreamPlayerFactory players, string address)
    {
        var builder = new MediaPlayerBuilder { Views = [new(ContentType.TWO_D_VIDEO, FlatView)] };
        var controller = new MediaPlayerController { components = [builder] };
        var player = new SceneObject("Player").With(controller, builder);
        var manager = SceneComponentManager.Listing(controller);
        var bus = manager.Get<IEventManager>()!;
        var request = new ContentDataEventArgs(new Film(address));
        var trial = new StreamTrial(players, () => bus.SendEvent(BusEvents.VideoPlay, request));

        // Registered before the scene is added, so that a lookup from then on finds the trial.
        engine.Services.Set<IStreamPlayerFactory>(trial);
        engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        engine.Scenes.Add(new SceneObject("Stage", manager, player).With(new Camera()));
        return trial;
    }

    private static SceneObject FlatView() =>
        VideoSurfaces.Root("Flat view", VideoSurfaces.Plane(out var player)).With(new MediaPlayerView2D { player = player });

    /// <summary>
    /// The middle of the sorted times: index 1 of 3, or 3 of 7. An even count gives the upper of
    /// the middle two, and an empty list throws.
    /// </summary>
    private static double Median(List<TimeSpan> times) => times.Order().ElementAt(times.Count / 2).TotalMilliseconds;

    private sealed record Film(string URL) : IContentDataModel
    {
        public bool isLive => false;

        public ContentType type => ContentType.TWO_D_VIDEO;
    }
}
