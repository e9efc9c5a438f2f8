using Vantara.Platform;
using Vantara.Platform.Services;

namespace VantaraSDK.PrismDevKit;

/// <summary>The SDK's settings, packaged among the app's assets as "SDKSettings.json".</summary>
public sealed class SDKConfiguration
{
    /// <summary>The packaged settings, loaded on first use; null while there are none.</summary>
    public static SDKConfiguration? Default
    {
        get
        {
            var slot = Engine.Current.Shared<Slot>();
            lock (slot)
                return slot.Loaded ??= Load(Path.Combine(Engine.Current.Application.AssetsFolder, "SDKSettings.json"));
        }
    }

    /// <summary>The SDK's version text.</summary>
    public string SDKVersion { get; init; } = "";

    private static SDKConfiguration? Load(string path) =>
        File.Exists(path) ? Json.Read<SDKConfiguration>(File.ReadAllText(path)) : null;

    private sealed class Slot
    {
        public SDKConfiguration? Loaded { get; set; }
    }
}
