namespace VantaraSDK.Demo;

/// <summary>The smallest model of timed metadata: it keeps the latest sample of its key, and logs each change of type.</summary>
public sealed class SampleMetadataModel : BasicSceneComponent, IMetadataModelController
{
    private string[] _fields = [];

    public string Version => Field(1);
    public string DataType => Field(3);
    public string UTCTime => Field(5);

    public void UpdateModel(string[] scoreFields, bool isLive)
    {
        var typeBefore = DataType;
        _fields = scoreFields;
        if (DataType != typeBefore)
            Engine.Log.Info($"Timed metadata: {DataType} since {UTCTime}");
    }

    public void Destroy() => SceneObject.Destroy();

    private string Field(int index) => _fields.ElementAtOrDefault(index) ?? "";
}
