using System.Diagnostics;

namespace Vantara.Platform.Media.Mpv;

/// <summary>
/// Times how long a player has stood still against its will. Damaged bytes can stop a decoder without any error.
/// </summary>
internal sealed class Watchdog
{
    private static readonly TimeSpan NoticeableWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(15);

    private readonly Stopwatch _standing = Stopwatch.StartNew();
    private readonly Stopwatch _unexplained = Stopwatch.StartNew();
    private (StreamState State, long Position) _last;

    /// <summary>Whether it has stood for longer than a seek within its buffer takes.</summary>
    public bool IsWaiting => _standing.Elapsed > NoticeableWait;

    /// <summary>Whether it has stood for too long, and not because of the network.</summary>
    public bool IsStuck => _unexplained.Elapsed > LongestWait;

    public void Observe(IStreamPlayer player, bool isExcused)
    {
        var now = (player.State, player.Position);
        var shouldMove = now.State == StreamState.Buffering
                         || (now.State == StreamState.Ready && player.PlayWhenReady && player.Speed > 0);
        var isStanding = shouldMove && now == _last;
        _last = now;
        if (!isStanding)
            _standing.Restart();
        if (!isStanding || isExcused)
            _unexplained.Restart();
    }
}
