/*
 * Plans and makes the demo's films, camera clips, pictures, texts and sounds. The constructor
 * simulates the plays and builds a Programme per content from the resulting takes; Jobs then pairs
 * output paths with actions, and no output is written until a job's Run is called. The Film
 * methods give Encoder a length and a callback that draws the picture for a given time, while Text
 * and Bytes write a whole file at once. Jobs share the takes, programmes and venues, and may run
 * on several threads.
 */
using System.Numerics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>The making of one file, or of one stream's files.</summary>
internal sealed record Job(string Path, Action Run);

/// <summary>Knows every file that is made, and how to make it.</summary>
internal sealed class Studio
{
    /// <summary>
    /// A clip's time 0 lies 0.6 seconds before the snap, and the clip runs on for 1.3 seconds after
    /// the whistle.
    /// </summary>
    private const float ClipStart = Take.Snap - 0.6f;
    private const float ClipTail = 1.3f;

    // Two seconds: the featured film's plays start on even seconds, so a jump to a play lands on a key frame.
    private const int KeyFrames = 2 * Encoder.FrameRate;

    private static readonly SKSizeI Large = new(1280, 720), Medium = new(768, 432), Small = new(480, 270);
    private static readonly SKSizeI Sphere = new(2304, 1152);
    private static readonly DateTime KickOff = new(2025, 9, 21, 23, 0, 0, DateTimeKind.Utc);

    private readonly string _root;
    private readonly Dictionary<GameScript, Take[]> _takes;
    /// <summary>
    /// Jobs on different threads may ask for the same venue at once; Lazy's default mode lets one
    /// thread build it while the others wait.
    /// </summary>
    private readonly Dictionary<GameScript, Lazy<Venue>> _venues;
    private readonly Programme[] _programmes;

    public Studio(string root)
    {
        _root = root;
        // Several contents can share a game. Without Distinct, ToDictionary would throw on the
        // repeated key.
        var games = Season.Contents.Select(content => content.Game).Distinct().ToArray();
        _takes = games.ToDictionary(game => game, game => game.Plays.Select(play => PlaySimulation.Run(game, play)).ToArray());
        _venues = games.ToDictionary(game => game, game => new Lazy<Venue>(() => new Venue(game)));
        _programmes = [.. Season.Contents.Select(content => new Programme(content, _takes[content.Game]))];
    }

    /// <summary>Every job, the longest first.</summary>
    public IEnumerable<Job> Jobs() =>
    [
        .. _programmes.Select(film => new Job(Media(MediaPaths.Stream(film.Content, small: false)), () => FilmStream(film))),
        .. _takes.Values.SelectMany(takes => takes).SelectMany(CameraJobs).DistinctBy(job => job.Path),
        .. _programmes.SelectMany(CompanionJobs),
        Text(Media(MediaPaths.Catalogue), () => Documents.Catalogue(_programmes)),
        .. AssetJobs(),
    ];

    private IEnumerable<Job> CompanionJobs(Programme film) =>
    [
        Text(Media(MediaPaths.Timeline(film.Content)), () => Documents.Timeline(film)),
        Text(Media(MediaPaths.Captions(film.Content)), () => Commentary.WebVtt(film)),
        Bytes(Media(MediaPaths.Thumbnail(film.Content)), () => Stills.Thumbnail(_venues[film.Game].Value, film)),
    ];

    private IEnumerable<Job> CameraJobs(Take take)
    {
        foreach (var camera in take.Play.Cameras)
        {
            var path = Media(MediaPaths.Clip(take, camera));
            yield return new Job(path, () => FilmClip(path, take, camera));
            if (take.Wearer(camera.Mount) is not { } slot) continue;

            var roster = take.RosterOf(slot);
            var player = roster.Named(slot)!;
            var headShot = Media(MediaPaths.HeadShot(roster, player));
            // A player who wears a camera in several plays yields this path more than once. Jobs
            // keeps one job per path, so parallel jobs do not write the same head shot.
            yield return Bytes(headShot, () => Stills.HeadShot(_venues[take.Game].Value, roster, player));
        }
    }

    private IEnumerable<Job> AssetJobs()
    {
        // The featured game must be among the contents, or this lookup throws. It also needs three
        // plays or more, since takes[2] is filmed below; that index is read only when its job
        // runs.
        var takes = _takes[Season.Featured];
        string flat = Asset("sample/clip.mp4"), sphere = Asset("sample/clip360.mp4");
        return
        [
            new Job(flat, () => FilmSample(flat, takes[1])),
            new Job(sphere, () => FilmClip(sphere, takes[2], new CameraScript(Mount.Sideline, Is360: true))),
            Bytes(Asset("Art/stadium.jpg"), () => Stills.Poster(_venues[Season.Featured].Value, takes[0])),
            Bytes(Asset("Audio/HomeMusic.wav"), Music.Home),
            Bytes(Asset("Audio/SlateWhoosh.wav"), Effects.Whoosh),
            .. Enumerable.Range(1, Music.ClipLoops).Select(number =>
                Bytes(Asset($"UserSelectableAudio/UserSelectableAudio_{number}.wav"), () => Music.ClipLoop(number))),
        ];
    }

    private void FilmStream(Programme film)
    {
        Rendition Stream(bool small, SKSizeI size, int quality) =>
            new(Media(MediaPaths.Stream(film.Content, small)), size, quality, KeyFrames);
        Rendition[] renditions = film.Content.IsFeatured
            ? [Stream(small: false, Large, 33), Stream(small: true, Small, 37)]
            : [Stream(small: false, Medium, film.Content.IsPublished ? 36 : 39)];
        var folders = renditions.Select(rendition => Path.GetDirectoryName(rendition.Path)!).ToArray();
        // A shorter film would otherwise leave old segments behind, and the metadata step below
        // would process them too. The whole folder goes, so nothing else may be kept in it.
        foreach (var folder in folders.Where(Directory.Exists)) Directory.Delete(folder, recursive: true);

        // The graphics are drawn after the shot, so that they lie on top of it.
        EncodeWithCrowd(film.Shots, renditions, (renderer, time) =>
        {
            DrawShot(renderer, film.ShotAt(time), time);
            Graphics.Draw(renderer.Picture, film, time);
        });
        foreach (var folder in folders)
        {
            // Each folder gets its own TimedMetadata, which sees the segments in the sort order of
            // their paths. In that order part10.ts comes before part2.ts, so segment numbers need
            // padding with zeros to come in playing order.
            var metadata = new TimedMetadata(time => MetadataSample(film, time));
            foreach (var segment in Directory.GetFiles(folder, "*.ts").Order())
                File.WriteAllBytes(segment, metadata.AddTo(File.ReadAllBytes(segment)));
        }
    }

    private void FilmSample(string path, Take take)
    {
        // A film of a single live shot that starts at 0, so the sample goes through the same
        // drawing and crowd sound as a stream, but without its graphics and timed metadata.
        var shot = new Shot(ShotKind.Live, take, 0, Programme.LiveLength);
        EncodeWithCrowd([shot], [new(path, Medium, 35, KeyFrames)], (renderer, time) => DrawShot(renderer, shot, time));
    }

    /// <summary>
    /// Makes a silent clip from one camera. Encoder's time counts from the clip's start, so
    /// ClipStart is added for both the view and the solids; they must get the same time to fit
    /// together. Key frames come every 6 seconds in a sphere (3 × 2) and every 3 seconds in a flat
    /// clip (2 × 3 / 2).
    /// </summary>
    private void FilmClip(string path, Take take, CameraScript camera)
    {
        var venue = _venues[take.Game].Value;
        void Draw(Renderer renderer, float time) =>
            renderer.Render(Rigs.Selectable(take, camera, ClipStart + time), venue.Stadium, venue.Solids(take, ClipStart + time));

        // Key frames are most of a sphere's bytes, so it gets few; a camera that stands still can afford finer ones. A sphere's
        // pictures are large, and a player holds each one that another refers to: one earlier picture each, and none later,
        // made the files no larger.
        var rendition = camera.Is360
            ? new Rendition(path, Sphere, camera.Mount == Mount.Sideline ? 33 : 36, KeyFrames * 3)
            {
                References = 1,
                IsForwardOnly = true,
            }
            : new Rendition(path, Medium, 37, KeyFrames * 3 / 2);
        // A whistle 5 seconds after the snap gives 5 + 1.3 + 0.6 = 6.9 seconds.
        Encoder.Encode(take.Whistle + ClipTail - ClipStart, Draw, soundFile: null, rendition);
    }

    private void DrawShot(Renderer renderer, Shot shot, float filmTime)
    {
        // The film's clock and the take's clock differ: the view and the solids need the take's
        // time.
        var (take, time) = (shot.Take, shot.TakeTime(filmTime));
        var view = shot.Kind switch
        {
            ShotKind.Opening => Rigs.Aerial(take, time),
            ShotKind.Replay => Rigs.Replay(take, time),
            _ => Rigs.Broadcast(take, time),
        };
        List<GuideLine> guides = [];
        // Guide lines appear in live and closing shots only, which are also the ones seen from the
        // broadcast camera. With goal to go there is no line to gain to draw.
        if (shot.Kind is ShotKind.Live or ShotKind.Closing)
        {
            guides.Add(new GuideLine(take.Scrimmage, new Vector3(0.18f, 0.42f, 1)));
            if (!take.Play.IsGoalToGo) guides.Add(new GuideLine(take.LineToGain, new Vector3(1, 0.88f, 0.1f)));
        }

        var venue = _venues[take.Game].Value;
        renderer.Render(view, venue.Stadium, venue.Solids(take, time), [.. guides]);
    }

    /// <summary>Replays are marked as virtual-camera video, whose viewing the app times.</summary>
    private static string MetadataSample(Programme film, float time)
    {
        // The stamp is the film time added to KickOff. A live shot of take 3, at 65.25 seconds,
        // gives R\V1\PLAY\BB\3\ followed by the date and T23:01:05.250Z.
        var shot = film.ShotAt(time);
        var (key, type) = shot.Kind == ShotKind.Replay ? ("FTT", "VCAM_2D") : ("PLAY", "BB");
        return $@"R\V1\{key}\{type}\{shot.Take.Number}\{KickOff.AddSeconds(Math.Round(time, 3)):yyyy-MM-ddTHH:mm:ss.fffZ}";
    }

    /// <summary>
    /// The shots must be in order and not empty, because the end of the last one sets the film's
    /// length. Encoder takes the sound as a file, so the crowd goes through a temporary one, which
    /// is deleted even when encoding fails.
    /// </summary>
    private static void EncodeWithCrowd(IReadOnlyList<Shot> shots, Rendition[] renditions, Action<Renderer, float> draw)
    {
        var soundFile = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(soundFile, Effects.Crowd(shots));
            Encoder.Encode(shots[^1].End, draw, soundFile, renditions);
        }
        finally
        {
            File.Delete(soundFile);
        }
    }

    private static Job Text(string path, Func<string> make) => Bytes(path, () => System.Text.Encoding.UTF8.GetBytes(make()));

    /// <summary>
    /// The content is made only when the job runs. CreateDirectory accepts a folder that exists
    /// already, so parallel jobs can share one.
    /// </summary>
    private static Job Bytes(string path, Func<byte[]> make) => new(path, () =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, make());
    });

    /// <summary>
    /// The path must be relative: Path.Combine would drop the root in front of a rooted one.
    /// </summary>
    private string Media(string path) => Path.Combine(_root, "demo/media", path);

    private string Asset(string path) => Path.Combine(_root, "assets", path);
}
