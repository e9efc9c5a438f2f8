using Vantara.Platform;
using Vantara.Platform.Headless;

namespace Kestrel.Testing;

/// <summary>The headless host with the repository's assets, and a data folder of its own unless it is given one.</summary>
public class TestHost : HeadlessHost
{
    private readonly TempFolder _scratch;

    /// <summary>Two hosts given the same data folder, one after the other, are two starts on one device.</summary>
    public TestHost(string? dataFolder = null, bool debug = false, DateTimeOffset? start = null, int seed = 1)
        : this(new TempFolder(), dataFolder, debug, start, seed)
    {
    }

    private TestHost(TempFolder scratch, string? dataFolder, bool debug, DateTimeOffset? start, int seed)
        : base(new AppInfo(dataFolder ?? scratch.Path, Repository.Assets, "1.0.0", debug), start, seed) => _scratch = scratch;

    public string DataFolder => Engine.Application.DataFolder;

    public override void Dispose()
    {
        base.Dispose();
        _scratch.Dispose();
    }
}
