using Kestrel.Demo.Backend;

namespace Kestrel.Testing;

/// <summary>A demo backend of a test's own: its own port, and a temporary data folder that goes when it is disposed.</summary>
public sealed class TestBackend : IDisposable
{
    private readonly TempFolder _folder = new();

    private TestBackend(bool tinyMedia, Func<DemoBackendOptions, DemoBackendOptions>? adjust)
    {
        var options = new DemoBackendOptions
        {
            DataFolder = _folder.File("data"),
            MediaFolder = tinyMedia ? TinyMedia.Write(_folder.File("media")) : Repository.DemoMedia,
        };
        Options = adjust?.Invoke(options) ?? options;
        Server = DemoBackend.Start(Options);
    }

    public DemoBackendOptions Options { get; }

    public DemoBackend Server { get; private set; }

    /// <summary>Serves the demo's real films.</summary>
    public static TestBackend Start(Func<DemoBackendOptions, DemoBackendOptions>? adjust = null) =>
        new(tinyMedia: false, adjust);

    /// <summary>Serves <see cref="TinyMedia"/>, for tests that play nothing.</summary>
    public static TestBackend StartTiny(Func<DemoBackendOptions, DemoBackendOptions>? adjust = null) =>
        new(tinyMedia: true, adjust);

    /// <summary>Stops the backend and starts a new one on the same data, and on the same port unless that was taken.</summary>
    public void Restart()
    {
        Server.Dispose();
        Server = DemoBackend.Start(Options);
    }

    public void Dispose()
    {
        Server.Dispose();
        _folder.Dispose();
    }
}
