namespace VantaraSDK.PrismDevKit.Data;

/// <summary>The configuration document.</summary>
public class BaseAppConfigDataModel
{
    /// <summary>The resource table, in document order.</summary>
    public List<AppConfigResource?>? resources { get; set; }

    /// <summary>Fragments of device models, by stream tier.</summary>
    public StreamsConfiguration? streamsConfiguration { get; set; }

    /// <summary>The environment's ID.</summary>
    public string? environmentID { get; set; }
}

/// <summary>One entry of the resource table.</summary>
public sealed class AppConfigResource
{
    /// <summary>The key.</summary>
    public string? id { get; set; }

    /// <summary>An address, an address template or another setting.</summary>
    public string? value { get; set; }
}

/// <summary>Fragments of device models, by stream tier.</summary>
public sealed class StreamsConfiguration
{
    /// <summary>Tethered devices.</summary>
    public List<string?>? tethered { get; set; }

    /// <summary>Devices of the high tier.</summary>
    public List<string?>? high { get; set; }

    /// <summary>Devices of the medium tier.</summary>
    public List<string?>? medium { get; set; }

    /// <summary>Devices of the low tier.</summary>
    public List<string?>? low { get; set; }
}
