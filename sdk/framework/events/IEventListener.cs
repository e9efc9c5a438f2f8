namespace VantaraSDK.PrismDevKit;

/// <summary>Receives the events of the IDs it has registered for.</summary>
public interface IEventListener
{
    /// <summary>Handles one event. An exception is logged and does not reach the sender.</summary>
    void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender);
}

/// <summary>One number whose meaning the event gives: a share of the stream, a volume, a speed or a height.</summary>
public sealed class FractionalEventArgs(float position) : EventArgs
{
    /// <summary>The number.</summary>
    public float fraction { get; } = position;
}

/// <summary>One whole number whose meaning the event gives.</summary>
public sealed class IntEventArgs(int value) : EventArgs
{
    /// <summary>The number.</summary>
    public int Value { get; } = value;
}
