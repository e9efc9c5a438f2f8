using System.Text;

namespace Kestrel.Demo.Backend;

/// <summary>One way for an endpoint to misbehave.</summary>
public abstract record Fault
{
    /// <summary>Resets the connection without an answer.</summary>
    public static Fault Refuse { get; } = new Refusal();

    /// <summary>Holds the request until the client gives up or the fault is cleared; then it is answered as usual.</summary>
    public static Fault Stall { get; } = new Delay(TimeSpan.MaxValue);

    /// <summary>Answers 200 with no body.</summary>
    public static Fault Empty { get; } = Answer("");

    /// <summary>Answers 200 with bytes that are no JSON, text, picture or stream.</summary>
    public static Fault Garbage { get; } =
        new Reply(200, [.. "{\"<"u8, .. Enumerable.Range(0, 512).Select(n => (byte)(n * 151))]);

    public static Fault Status(int status) => Answer("", status);

    public static Fault Answer(string body, int status = 200) => new Reply(status, Encoding.UTF8.GetBytes(body));

    /// <summary>Answers as usual once the backend's clock has moved on by <paramref name="delay"/>.</summary>
    public static Fault Slow(TimeSpan delay) => new Delay(delay);

    internal sealed record Refusal : Fault;

    internal sealed record Delay(TimeSpan Length) : Fault;

    internal sealed record Reply(int StatusCode, byte[] Body) : Fault;
}
