namespace Vantara.Platform.Media;

/// <summary>How much of a stream is loaded ahead, at least and at most, and how much it takes to play on after a stall.</summary>
public sealed record StreamBuffers(TimeSpan Min, TimeSpan Max, TimeSpan ForPlayback, TimeSpan AfterRebuffer)
{
    /// <summary>Suits a broadband connection.</summary>
    public static StreamBuffers Default { get; } =
        new(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(30), TimeSpan.FromSeconds(2.5), TimeSpan.Zero);
}

/// <summary>The environment key and the title under which a stream is known to video-quality analytics.</summary>
public sealed record QualityLabel(string Key, string Title)
{
    /// <summary>The title alone: the key is never logged.</summary>
    public override string ToString() => Title;
}

/// <summary>A stream to play: an http or https address, or a file's path or address.</summary>
public sealed record StreamRequest(string Address)
{
    /// <summary>The buffer settings.</summary>
    public StreamBuffers Buffers { get; init; } = StreamBuffers.Default;

    /// <summary>For a player that reports to video-quality analytics; the desktop's player does not.</summary>
    public QualityLabel? Quality { get; init; }
}

/// <summary>Makes stream players. The host registers one with the engine's services.</summary>
public interface IStreamPlayerFactory
{
    /// <summary>Starts loading the stream, paused. Whatever goes wrong reaches the listener as one error.</summary>
    IStreamPlayer Open(StreamRequest request, IStreamPlayerListener listener);
}
