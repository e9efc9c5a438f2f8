using System.Runtime.InteropServices;

namespace Vantara.Platform.Media.Mpv;

/// <summary>
/// Wakes one waiting thread, from managed code or from a native callback. It may be set at any time, even too late.
/// </summary>
internal sealed class Signal
{
    private readonly object _gate = new();
    private bool _isSet;

    /// <summary>A native callback, whose context is a <see cref="GCHandle"/> of the signal to set.</summary>
    [UnmanagedCallersOnly]
    public static void SetFromNative(nint context) => ((Signal)GCHandle.FromIntPtr(context).Target!).Set();

    public void Set()
    {
        lock (_gate)
        {
            _isSet = true;
            Monitor.Pulse(_gate);
        }
    }

    public void Wait(TimeSpan limit)
    {
        lock (_gate)
        {
            if (!_isSet)
                Monitor.Wait(_gate, limit);
            _isSet = false;
        }
    }
}
