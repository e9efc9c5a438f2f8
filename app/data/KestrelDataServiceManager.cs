namespace VantaraApps.KestrelBeta;

/// <summary>Owns the app's data services. A conditional one lives for as long as each scene lists its key.</summary>
public sealed class KestrelDataServiceManager : DataServiceManagerBase<KestrelDataServiceManager>
{
    private readonly HashSet<IDataService> _conditionalServices = [];

    protected override void EnterFirstScene(IReadOnlyList<Func<SceneObject>> conditionalServices) =>
        EnterLaterScene(conditionalServices);

    protected override void EnterLaterScene(IReadOnlyList<Func<SceneObject>> conditionalServices)
    {
        // A template shows its key only on a copy. A copy that is not needed never joins the scene.
        var copies = conditionalServices.Select(template => template()).ToList();
        var listedKeys = copies.Select(copy => KeyOf(copy.Get<IDataService>())).OfType<string>().ToHashSet();
        foreach (var service in _conditionalServices.Where(each => KeyOf(each) is not { } key || !listedKeys.Contains(key)))
            End(service);
        CarryOverServices();
        _conditionalServices.IntersectWith(dataServices);

        foreach (var copy in copies.Where(copy => !IsRunning(KeyOf(copy.Get<IDataService>()))))
        {
            if (InitializeService(copy) is { } service)
                _conditionalServices.Add(service);
        }
    }

    private static string? KeyOf(IDataService? service) => (service as IConfigurableDataService)?.serviceKey;

    private bool IsRunning(string? key) => key is not null && _conditionalServices.Any(service => KeyOf(service) == key);
}

/// <summary>Hands a scene's service templates to the app's manager, and answers the scene's look-ups.</summary>
public sealed class KestrelDataServiceManagerBridge : DataServiceBridgeBase
{
    protected override IDataServiceManager? PrepareManager() => KestrelDataServiceManager.Instance;
}
