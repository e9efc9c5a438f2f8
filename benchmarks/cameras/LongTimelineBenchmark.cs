/*
 * Measures frame times and memory while the app plays a film whose timeline is crowded with plays
 * and cameras. The made-up timeline replaces the backend's own before the viewer signs in, since
 * the app must find it when the game opens. Frames are collected by a handler from the moment a
 * player view exists, and a script then watches for a while and scrolls at two places on the
 * screen.
 */
using System.Numerics;
using Kestrel.Demo.Backend;
using Newtonsoft.Json;
using Vantara.Platform;
using Vantara.Platform.Desktop;
using VantaraApps.KestrelBeta;
using VantaraApps.KestrelBeta.VideoPlayhead;
using VantaraSDK.PrismDevKit.Media;

namespace Kestrel.Benchmarks.Cameras;

/// <summary>200 plays of 20 cameras, packed into the featured film: the cards are built anew nearly twice a second.</summary>
internal sealed class LongTimelineBenchmark : IBenchmark
{
    /// <summary>
    /// Together the plays span 200 * 560 ms = 112 seconds of film.
    /// </summary>
    private const int Plays = 200, Cameras = 20, PlayMilliseconds = 560;

    private static readonly string[] HeadShots = ["hbr-12", "hbr-28", "hbr-52", "hbr-84"];

    public IEnumerable<Figure> Measure()
    {
        using var viewer = new DemoViewer();
        var timeline = new KestrelBetaTimelineDataModel { timelineData = [.. Enumerable.Range(0, Plays).Select(Play)] };
        viewer.Backend.Media.Replace("irn-at-hbr/cut/timeline.json", JsonConvert.SerializeObject(timeline));

        // From the game's first frame on, so that the reading of the timeline and the building of its list count.
        List<FrameReport> frames = [];
        // The handler stays attached, so the same list takes in the opening of the game, the wait
        // for the cards and the browsing.
        viewer.Stage.Host.FrameRan += frame =>
        {
            if (viewer.Stage.Engine.Scenes.Find<IMediaPlayerController>()?.CurrentView is not null)
                frames.Add(frame);
        };
        viewer.WatchFeaturedGame();
        // One play's worth of cards must exist, exactly twenty, before the browsing starts.
        viewer.Await("the cards", () => viewer.Stage.Engine.Scenes.FindAll<PlayerInfo>().Count == Cameras);

        // The memory figure comes from this stretch alone, but its frames are swapped for the
        // longer list, which the handler has finished filling by then.
        var watching = viewer.Stage.Play(WatchAndBrowse(viewer)) with { Frames = frames };
        yield return new("200 plays of 20 cameras: median frame", watching.FrameTime(50), null, "ms");
        yield return new("200 plays of 20 cameras: 99% of frames", watching.FrameTime(99), 16.7, "ms");
        yield return new("200 plays of 20 cameras: slowest frame", watching.FrameTime(100), null, "ms");
        yield return new("Memory", watching.Megabytes, null, "MB");
    }

    /// <summary>
    /// Ten seconds of plain watching, then the play list is shown and the wheel turns once a frame,
    /// 600 frames at each of two points.
    /// </summary>
    private static IEnumerator<Wait> WatchAndBrowse(DemoViewer viewer)
    {
        var input = viewer.Stage.Engine.Input;
        yield return Wait.Seconds(10);
        viewer.Send(PlayheadEvents.ShowPlayList);
        foreach (var overList in new[] { new Vector2(1600, 500), new Vector2(200, 600) })
        {
            input.ReportHover(overList);
            for (var frame = 0; frame < 600; frame++)
            {
                input.ReportWheel(-0.3f);
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Play 199 starts at 199 * 560 = 111440 ms. Integer division puts plays 0 to 49 in quarter 1
    /// and 150 to 199 in quarter 4, and plays 5, 15, 25 and so on are the big ones.
    /// </summary>
    private static KestrelBetaTimelineElement Play(int number) => new()
    {
        pto = TimeSpan.FromMilliseconds(number * PlayMilliseconds),
        gameSegment = new()
        {
            playId = $"{number}",
            quarter = $"{1 + number / 50}",
            gameClock = "02:11",
            down = "3",
            yardsToGo = "7",
            yardLineSide = "IRN",
            yardLineNumber = "35",
            possessionTeamAlias = "HBR",
            isBigPlay = number % 10 == 5,
            description = $"Lark finds Fenn over the middle for {number % 30} yards.",
            userSelectableCameras = [.. Enumerable.Range(0, Cameras).Select(Camera)],
        },
    };

    /// <summary>
    /// The cameras are the same twenty for every play. Numbers 0 to 19 give first letters A to T,
    /// every fourth one from 0 is a 360 camera, and the head shots repeat in fours, so camera 5
    /// gets "hbr-28". The doubled braces leave {formatInstructions} in the address as literal text.
    /// </summary>
    private static KestrelBetaUserSelCamera Camera(int number)
    {
        var clip = $"{MediaLibrary.Placeholder}/irn-at-hbr/clips/1-quarterback.mp4";
        var headShot = HeadShots[number % HeadShots.Length];
        return new()
        {
            targetType = "PLAYER",
            id = $"{number}",
            displayName = $"{(char)('A' + number)}lden Lark",
            jerseyNumber = $"{number}",
            positionGroup = "WR",
            teamAlias = "HBR",
            contentType = number % 4 == 0 ? "VCAM_360" : "VCAM_2D",
            headShotUrl = $"{MediaLibrary.Placeholder}/headshots/{{formatInstructions}}/{headShot}.jpg",
            mediaUrls = new(clip, clip, clip),
        };
    }
}
