using Vantara.Platform;
using VantaraSDK.PrismDevKit.Media;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Hands the fields of each raw sample to the model of its key, and announces the model.</summary>
public sealed class MetadataController : DependencyContainer, IMetadataController, IEventListener
{
    private const int FewestFields = 4;

    private readonly Dictionary<string, IMetadataModelController> _currentModels = [];
    private IMetadataBuilder? _builder;
    private bool _isLive;

    /// <summary>Where the models hang; by default, below the controller.</summary>
    public Transform? anchor { get; init; }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _builder = GetContainedComponent<IMetadataBuilder>();
        Require<IDataServiceManager>();
        Listen(BusEvents.VideoPlay, BusEvents.VideoRawMetadata);
    }

    /// <inheritdoc/>
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id, args)
        {
            case (BusEvents.VideoRawMetadata, MetadataEventArgs sample):
                TakeSample(sample.data.Split('\\'));
                break;
            case (BusEvents.VideoPlay, ContentDataEventArgs { content: { } content }):
                StartOver(content);
                break;
        }
    }

    /// <summary>The second field, or the third when the second is a version.</summary>
    internal static string KeyOf(string[] fields) =>
        fields[1].Contains('.') || fields[1].StartsWith('V') ? fields[2] : fields[1];

    private void TakeSample(string[] fields)
    {
        if (fields.Length < FewestFields)
        {
            Debug.StrictLogError("MetadataController:  Invalid score data received!");
            return;
        }
        if ((_currentModels.GetValueOrDefault(KeyOf(fields)) ?? CreateModel(fields)) is not { } model)
            return;
        model.UpdateModel(fields, _isLive);
        Send(BusEvents.VideoProcMetadata, new ProcMetadataEventArgs(model));
    }

    private IMetadataModelController? CreateModel(string[] fields)
    {
        if (_builder?.CreateMetadataModelController(fields, anchor ?? Transform) is not { } model)
            return null;
        model.Init(sceneManager, eventManager);
        return _currentModels[KeyOf(fields)] = model;
    }

    private void StartOver(IContentDataModel content)
    {
        _isLive = content.isLive;
        foreach (var model in _currentModels.Values)
            model.Destroy();
        _currentModels.Clear();
    }
}
