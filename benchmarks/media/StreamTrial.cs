/*
 * Runs one long script of timed openings, steady playback, seeks while paused, and many restarts
 * between two weighings of the process. Each opening passes through Open, which asks the real
 * factory and keeps the newest player in _player, where the later steps read its pictures. Run
 * fills the result properties as it goes, so they are complete only once it has ended.
 */
using System.Diagnostics;
using Kestrel.Testing.Media;
using Vantara.Platform;
using Vantara.Platform.Media;

namespace Kestrel.Benchmarks.Media;

/// <summary>What the process holds.</summary>
internal readonly record struct Footprint(int Threads, int Handles, double Megabytes);

/// <summary>Plays a stream in every way that is measured. It stands in for the factory, to see the players it makes.</summary>
internal sealed class StreamTrial(IStreamPlayerFactory players, Action play) : IStreamPlayerFactory
{
    public const int Streams = 200;

    /// <summary>
    /// The mpv measurement uses these two times as well, so that both players are measured over
    /// equal spans.
    /// </summary>
    public static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan SteadyTime = TimeSpan.FromSeconds(10);

    private const int Openings = 7, Seeks = 20, WarmUpStreams = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private IStreamPlayer? _player;

    public List<TimeSpan> FirstPictures { get; } = [];

    public List<TimeSpan> SeekPictures { get; } = [];

    public long FramesMissed { get; private set; }

    public double Cores { get; private set; }

    public Footprint Warm { get; private set; }

    public Footprint Worn { get; private set; }

    private int FrameNumber => NumberedFilms.FrameNumber(_player!.Picture.Image);

    public IStreamPlayer Open(StreamRequest request, IStreamPlayerListener listener) => _player = players.Open(request, listener);

    public IEnumerator<Wait> Run()
    {
        for (var i = 0; i < Openings; i++)
        {
            yield return Wait.Seconds(0.5);
            yield return Wait.For(Timed(Restart(), FirstPictures));
        }
        yield return Wait.For(PlaySteadily());

        // Paused, so that the picture stays on the frame sought; Seek waits for one exact frame
        // number.
        _player!.PlayWhenReady = false;
        // The fixed seed repeats the same seeks in each run. Positions are multiples of 100 ms,
        // which are whole frames at 30 a second. A Duration of 20000 gives 0 to 19800.
        var random = new Random(1);
        for (var i = 0; i < Seeks; i++)
            yield return Wait.For(Timed(Seek(random.Next((int)_player.Duration / 100 - 1) * 100), SeekPictures));

        // Warms up first, so that what the first streams load once does not count as growth
        // between the weighings.
        yield return Wait.For(Churn(WarmUpStreams));
        Warm = Weigh();
        yield return Wait.For(Churn(Streams));
        Worn = Weigh();
    }

    private static IEnumerator<Wait> Timed(IEnumerator<Wait> steps, List<TimeSpan> times)
    {
        var began = Stopwatch.GetTimestamp();
        yield return Wait.For(steps);
        times.Add(Stopwatch.GetElapsedTime(began));
    }

    /// <summary>
    /// Waits for at least one end of frame before the first check, and throws once Patience has run
    /// out.
    /// </summary>
    private static IEnumerator<Wait> UntilDrawn(Func<bool> condition)
    {
        var began = Stopwatch.GetTimestamp();
        do
        {
            if (Stopwatch.GetElapsedTime(began) > Patience)
                throw new TimeoutException("The stream shows no picture.");
            yield return Wait.EndOfFrame;
        }
        while (!condition());
    }

    private static Footprint Weigh()
    {
        // Drops unreachable objects and lets their finalizers run, so that garbage does not count
        // as held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var process = Process.GetCurrentProcess();

        // The thread pool sizes itself to the recent load, whatever the player does.
        return new(process.Threads.Count - ThreadPool.ThreadCount, process.HandleCount, process.WorkingSet64 / 1e6);
    }

    private IEnumerator<Wait> Restart()
    {
        // Cleared so that the previous player's pictures cannot end the wait. While it is null,
        // the comparison below is false.
        _player = null;
        play();
        return UntilDrawn(() => _player?.Picture.FramesTaken > 0);
    }

    private IEnumerator<Wait> Seek(int milliseconds)
    {
        // The count is read before the seek: the old picture may already bear the wanted number,
        // so a newer one is required too. At 30 frames a second, 4500 ms is frame 135.
        var (taken, frame) = (_player!.Picture.FramesTaken, milliseconds * NumberedFilms.FrameRate / 1000);
        _player.SeekTo(milliseconds);
        return UntilDrawn(() => _player.Picture.FramesTaken > taken && FrameNumber == frame);
    }

    // The pictures' own numbers tell of frames that the decoder dropped, too.
    private IEnumerator<Wait> PlaySteadily()
    {
        // Settling and measuring take 12 s together, within the 20 s film, so the frame numbers
        // keep rising.
        yield return Wait.Seconds(SettlingTime.TotalSeconds);
        var (number, taken, busy) = (FrameNumber, _player!.Picture.FramesTaken, Environment.CpuUsage.TotalTime);
        yield return Wait.Seconds(SteadyTime.TotalSeconds);
        Cores = (Environment.CpuUsage.TotalTime - busy) / SteadyTime;
        // If the numbers rise by 300 while 298 pictures are taken, 2 were missed.
        FramesMissed = FrameNumber - number - (_player.Picture.FramesTaken - taken);
    }

    private IEnumerator<Wait> Churn(int streams)
    {
        for (var i = 0; i < streams; i++)
            yield return Wait.For(Restart());
        yield return Wait.Seconds(3);
    }
}
