using Vantara.Platform;
using Vantara.Platform.Media;

namespace Kestrel.Testing.Media;

/// <summary>A timed ID3 text frame of a scripted stream.</summary>
public sealed record ScriptedCue(TimeSpan Time, string Description, string Value = "");

/// <summary>How a scripted stream behaves.</summary>
public sealed class StreamScript
{
    public TimeSpan Length { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>How long it takes until the length is known; the stream is ready one frame later.</summary>
    public TimeSpan LoadTime { get; set; } = TimeSpan.FromMilliseconds(30);

    public TimeSpan SeekTime { get; set; } = TimeSpan.FromMilliseconds(30);

    /// <summary>When set, loading ends in this error: one of <see cref="StreamErrors"/>.</summary>
    public string? Failure { get; set; }

    public VideoFormat Format { get; set; } = new("video/avc", 2_500_000, 1280, 720, 30);

    public List<ScriptedCue> Cues { get; } = [];
}

/// <summary>Makes players that decode nothing and follow the engine's clock.</summary>
public sealed class ScriptedPlayerFactory(Engine engine) : IStreamPlayerFactory
{
    private readonly OrderedDictionary<string, StreamScript> _scripts = [];
    private readonly List<ScriptedPlayer> _players = [];

    /// <summary>The script of every address that has none of its own.</summary>
    public StreamScript Default { get; } = new();

    /// <summary>Every player made so far, the oldest first.</summary>
    public IReadOnlyList<ScriptedPlayer> Players => _players;

    /// <summary>The latest player that has not been released, if there is one.</summary>
    public ScriptedPlayer? Current => _players.FindLast(player => !player.IsReleased);

    /// <summary>The script of the addresses that contain the text. Where several match, the longest text wins.</summary>
    public StreamScript Script(string addressPart) =>
        _scripts.TryGetValue(addressPart, out var script) ? script : _scripts[addressPart] = new StreamScript();

    public IStreamPlayer Open(StreamRequest request, IStreamPlayerListener listener)
    {
        var match = _scripts.Keys.Where(request.Address.Contains).MaxBy(part => part.Length);
        var player = new ScriptedPlayer(engine, request, match is null ? Default : _scripts[match], listener);
        _players.Add(player);
        return player;
    }
}
