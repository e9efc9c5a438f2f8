/*
 * Gives the media tests one object with which to open a film, drive its player and wait for
 * results. Engine, factory and film server belong to one Viewing, while the films are made once
 * and shared by the whole process. The player reports to the listener methods, which only append
 * to queues. Nothing moves unless Until steps the engine, so tests wait through it and read the
 * queues afterwards.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Kestrel.Testing;
using Kestrel.Testing.Media;
using Vantara.Platform.Media;
using Vantara.Platform.Media.Mpv;

namespace Vantara.Platform.Tests.Media;

/// <summary>
/// An engine with a factory of players, a server of films, and a record of what the latest player has reported.
/// </summary>
internal sealed class Viewing : IStreamPlayerListener, IDisposable
{
    public const int FilmMilliseconds = 8000;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Made on first use and deleted when the process exits, because one test cannot know whether
    /// another still needs the files.
    /// </summary>
    private static readonly Lazy<NumberedFilms> _films = new(MakeFilms);

    private readonly TestHost _host = new();
    private readonly IStreamPlayerFactory _factory;

    private Viewing(Func<Engine, IStreamPlayerFactory> makeFactory)
    {
        _factory = makeFactory(_host.Engine);
        _host.Engine.Services.Set(_factory);
        // Whatever the engine logs counts as an error too, so a logged problem fails a test that
        // expects none.
        _host.Engine.Log.Written += entry => Errors.Enqueue(entry.Message);
    }

    public static NumberedFilms Films => _films.Value;

    public FilmServer Server { get; } = new(Films.Folder);

    /// <summary>
    /// Null until the first Open. Until reads its position for the failure message, so a film must
    /// be opened before waiting.
    /// </summary>
    public IStreamPlayer Player { get; private set; } = null!;

    public ConcurrentQueue<StreamState> States { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    public ConcurrentQueue<(string Description, string Value, long Position)> Cues { get; } = new();

    public ConcurrentQueue<VideoFormat> Formats { get; } = new();

    public ConcurrentQueue<(long Required, long Current)> SpeedDrops { get; } = new();

    public int FrameNumber => NumberedFilms.FrameNumber(Player.Picture.Image);

    public static Viewing Real(double timeoutSeconds = 30) =>
        new(engine => new MpvPlayerFactory(engine) { RequestTimeout = TimeSpan.FromSeconds(timeoutSeconds) });

    /// <summary>Scripted players whose streams are like the film in MPEG-TS.</summary>
    public static Viewing Scripted() => new(engine =>
    {
        var factory = new ScriptedPlayerFactory(engine);
        factory.Default.Length = TimeSpan.FromMilliseconds(FilmMilliseconds);
        var interval = TimeSpan.FromMilliseconds(NumberedFilms.CueMilliseconds);
        // Gives cues 0 to 39 for 8000 ms at 200 ms apart. A cue exactly at the end is left out.
        for (var cue = 0; cue * interval < factory.Default.Length; cue++)
            factory.Default.Cues.Add(new ScriptedCue(cue * interval, $"cue {cue}", $"value {cue}"));
        factory.Script("missing").Failure = StreamErrors.HttpStatus(404);
        return factory;
    });

    public IStreamPlayer Open(string film) => OpenAddress(Server.AddressOf(film));

    public IStreamPlayer OpenAddress(string address)
    {
        // The old player is released before the records are cleared, so that it does not write
        // into those of the next. Cues, formats and speed drops are kept across openings.
        Player?.Release();
        States.Clear();
        Errors.Clear();
        return Player = _factory.Open(new StreamRequest(address), this);
    }

    /// <summary>
    /// The assignments run from left to right, so the speed is set before playback is allowed to
    /// start.
    /// </summary>
    public void Play(float speed) => (Player.Speed, Player.PlayWhenReady) = (speed, true);

    /// <summary>Seeks, and waits until the player has reported that it is ready again.</summary>
    public void Seek(long milliseconds)
    {
        // Without this an earlier Ready would end the wait below at once.
        States.Clear();
        Player.SeekTo(milliseconds);
        Until(StreamState.Ready);
    }

    public void Until(StreamState state)
    {
        // An error also ends the wait, so a broken stream fails immediately and shows its message
        // instead of using up the full minute.
        Until(() => States.Contains(state) || !Errors.IsEmpty);
        Assert.Empty(Errors);
    }

    public void Until(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"Stuck at {Player.Position} after [{string.Join(", ", States)}]");
            _host.Step();
            // Leaves time for work on other threads, such as the server's, between two steps.
            Thread.Sleep(2);
        }
    }

    /// <summary>Gives the player the chance to do something wrong.</summary>
    public void Linger()
    {
        var waited = Stopwatch.StartNew();
        // The condition is only the elapsed time, so the engine keeps being stepped for at least
        // 200 ms.
        Until(() => waited.ElapsedMilliseconds > 200);
    }

    public void OnStateChanged(StreamState state) => States.Enqueue(state);

    public void OnError(string message) => Errors.Enqueue(message);

    public void OnVideoFormatChanged(VideoFormat format) => Formats.Enqueue(format);

    public void OnNetworkSpeedDropped(long requiredSpeed, long currentSpeed) => SpeedDrops.Enqueue((requiredSpeed, currentSpeed));

    public void OnUserDefinedTextMetadata(string id, string value, string description) =>
        Cues.Enqueue((description, value, Player.Position));

    public void Dispose()
    {
        // The engine goes first, so it is no longer running when its server disappears.
        _host.Dispose();
        Server.Dispose();
    }

    private static NumberedFilms MakeFilms()
    {
        var films = new NumberedFilms(160, 96, FilmMilliseconds / 1000);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => films.Dispose();
        return films;
    }
}
