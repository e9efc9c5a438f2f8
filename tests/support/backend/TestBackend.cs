using Kestrel.Demo.Backend;

namespace Kestrel.Testing;

/// <summary>A demo backend of a test's own: its own port, and a temporary data folder that goes when it is disposed.</summary>
public sealed class TestBackend : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("kestrel-backend-");

    private TestBackend(bool tinyMedia, Func<DemoBackendOptions, DemoBackendOptions>? adjust)
    {
        var options = new DemoBackendOptions
        {
            DataFolder = Path.Combine(_root.FullName, "data"),
            MediaFolder = tinyMedia ? TinyMedia.Write(Path.Combine(_root.FullName, "media")) : RepositoryMedia,
        };
        Options = adjust?.Invoke(options) ?? options;
        Server = DemoBackend.Start(Options);
    }

    /// <summary>The repository's demo/media folder.</summary>
    public static string RepositoryMedia { get; } = Path.Combine(FindRepository(), "demo", "media");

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
        _root.Delete(recursive: true);
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kestrel.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return folder.FullName;
    }
}
