namespace VantaraSDK.PrismDevKit.Data;

/// <summary>One processed sample of a stream's timed metadata.</summary>
public interface IMetadataModel
{
    /// <summary>The version of the sample's format.</summary>
    string Version { get; }

    /// <summary>What kind of sample it is.</summary>
    string DataType { get; }

    /// <summary>The moment that the sample describes.</summary>
    string UTCTime { get; }
}

/// <summary>The payload of the processed-metadata event.</summary>
public sealed class ProcMetadataEventArgs(IMetadataModel sample) : EventArgs
{
    /// <summary>The processed sample.</summary>
    public IMetadataModel model { get; } = sample;
}
