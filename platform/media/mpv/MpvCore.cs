using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Vantara.Platform.Media.Relay;
using static Vantara.Platform.Media.Mpv.LibMpv;

namespace Vantara.Platform.Media.Mpv;

/// <summary>One instance of libmpv. Its calls may wait for the decoder, so they are not for the main thread.</summary>
internal sealed unsafe class MpvCore : IDisposable
{
    private static readonly (string Name, string Value)[] Options =
    [
        // Nothing of the user's own set-up, and nothing that a stream names.
        ("config", "no"), ("load-scripts", "no"), ("ytdl", "no"), ("osc", "no"), ("load-stats-overlay", "no"),
        ("load-osd-console", "no"), ("load-auto-profiles", "no"), ("autoload-files", "no"), ("ordered-chapters", "no"),
        ("osd-level", "0"), ("sid", "no"),

        // The relay is on this machine, whatever proxy the environment names, and does the waiting and retrying itself.
        ("http-proxy", "none"), ("network-timeout", "0"),
        ("demuxer-lavf-o", "http_proxy=none,http_persistent=0,http_multiple=0,live_start_index=0"),
        ("demuxer-lavf-analyzeduration", "1"),
        ("cache", "yes"), ("demuxer-max-bytes", "48MiB"), ("demuxer-max-back-bytes", "8MiB"),

        ("vo", "libmpv"), ("sws-allow-zimg", "no"), ("sws-fast", "yes"), ("sws-scaler", "bilinear"),
        ("audio-fallback-to-null", "yes"), ("audio-client-name", "Video"),
        ("idle", "yes"), ("pause", "yes"), ("hr-seek", "yes"), ("keep-open", "yes"), ("keep-open-pause", "no"),
    ];

    // FFmpeg logs through the process's first instance, and to the terminal once that is gone. So the first one stays.
    private static readonly Lazy<nint> LogKeeper = new(mpv_create);

    private GCHandle _wakeUp;

    public MpvCore()
    {
        _ = LogKeeper.Value;
        Handle = mpv_create();
        if (Handle == 0)
            throw new StreamException(StreamErrors.Decoder);

        // An option that this version does not know is one that it does not need.
        foreach (var (name, value) in Options)
            Set(name, value);
        if (mpv_initialize(Handle) < 0)
        {
            Dispose();
            throw new StreamException(StreamErrors.Decoder);
        }
    }

    public nint Handle { get; }

    /// <summary>Sets the signal at every event, and whenever one of the properties may have changed.</summary>
    public void Watch(Signal signal, params string[] properties)
    {
        _wakeUp = GCHandle.Alloc(signal);
        mpv_set_wakeup_callback(Handle, &Signal.SetFromNative, GCHandle.ToIntPtr(_wakeUp));
        foreach (var property in properties)
            mpv_observe_property(Handle, 0, property, FormatNone);
    }

    /// <summary>The next event, or None. A file that ended because it was told to is left out.</summary>
    public MpvEventId NextEvent()
    {
        var next = mpv_wait_event(Handle, 0);
        return next->Id == MpvEventId.EndFile && *next->Data == EndReasonStop ? NextEvent() : next->Id;
    }

    public void Command(params string[] arguments) => mpv_command(Handle, [.. arguments, null]);

    public void Set(string name, string value) => mpv_set_property_string(Handle, name, value);

    public void Set(string name, double value) => Set(name, value.ToString("F6", CultureInfo.InvariantCulture));

    public void Set(string name, bool value) => Set(name, value ? "yes" : "no");

    public double? Number(string name)
    {
        double value;
        return mpv_get_property(Handle, name, FormatDouble, &value) >= 0 && double.IsFinite(value) ? value : null;
    }

    public bool Flag(string name)
    {
        int value;
        return mpv_get_property(Handle, name, FormatFlag, &value) >= 0 && value != 0;
    }

    public string? Text(string name)
    {
        var memory = mpv_get_property_string(Handle, name);
        var text = Marshal.PtrToStringUTF8(memory);
        mpv_free(memory);
        return text;
    }

    /// <summary>Whether the cache holds everything from the stream's start to the given time.</summary>
    public bool HasCachedUpTo(double seconds)
    {
        const double latestStart = 0.25;
        var cache = JsonNode.Parse(Text("demuxer-cache-state") ?? "{}")!;
        return cache["seekable-ranges"] is JsonArray ranges
               && ranges.Any(range => (double)range!["start"]! < latestStart && (double)range["end"]! >= seconds);
    }

    public void Dispose()
    {
        mpv_terminate_destroy(Handle);
        if (_wakeUp.IsAllocated)
            _wakeUp.Free();
    }
}
