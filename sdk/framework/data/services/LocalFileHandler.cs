using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Placed beside a data service, replaces the service's address with a file on the device.</summary>
public interface ILocalFileHandler
{
    /// <summary>The file's "file://" address; empty when there is no such file.</summary>
    string GetLocalFilename();

    /// <summary>The seconds between two readings of the file.</summary>
    float GetPollingFrequency();
}

/// <summary>Offers the last of a list of paths at which a file exists.</summary>
public sealed class LocalFileHandler : Component, ILocalFileHandler
{
    /// <summary>The paths to try.</summary>
    public IReadOnlyList<string> localPathsDevice { get; init; } =
        ["/mnt/sdcard/YND/AppContent-Staging.json", "/sdcard/YND/AppContent-Staging.json"];

    /// <inheritdoc cref="ILocalFileHandler.GetPollingFrequency"/>
    public float pollingFrequency { get; init; } = 90;

    /// <inheritdoc/>
    public string GetLocalFilename()
    {
        var existing = localPathsDevice.Where(File.Exists).ToList();
        existing.ForEach(path => Engine.Log.Info($"fileExists: {path}"));
        return existing is [.., var last] ? PlatformCommWrapper.FileAddress(last) : "";
    }

    /// <inheritdoc/>
    public float GetPollingFrequency() => pollingFrequency;
}
