namespace Vantara.Platform.Media.Relay;

/// <summary>
/// A failure whose message is one of <see cref="StreamErrors"/>. A final one is not cured by trying again at once.
/// </summary>
internal sealed class StreamException(string message, bool isFinal = true) : Exception(message)
{
    public bool IsFinal { get; } = isFinal;

    public static StreamException Damaged() => new(StreamErrors.Load);
}
