namespace VantaraApps.KestrelBeta.Metadata;

/// <summary>One sample of the main stream's timed metadata.</summary>
public sealed class StreamtypeCourierStruct(string r, string version, string key, string dataType, string n, string utcTime)
    : IMetadataModel
{
    public StreamtypeCourierStruct() : this("", "", "", "", "", "")
    {
    }

    public string R { get; set; } = r;
    public string Version { get; set; } = version;
    public string Key { get; set; } = key;
    public string DataType { get; set; } = dataType;
    public string N { get; set; } = n;
    public string UTCTime { get; set; } = utcTime;

    /// <summary>The time of the latest sample that differed from this one only in its time.</summary>
    public string UTCTimeEnd { get; set; } = utcTime;

    private string Identity => R + Version + Key + DataType + N;

    public bool dataChanged(StreamtypeCourierStruct? other) => Identity != other?.Identity;
}
