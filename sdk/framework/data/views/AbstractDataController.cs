namespace VantaraSDK.PrismDevKit.Data;

/// <summary>Finds a data service by its key, starts it, and hands each of its records to a view.</summary>
public abstract class AbstractDataController<T> : DependencyContainer, IEventListener where T : class
{
    /// <summary>The key of its service.</summary>
    public abstract string serviceKey { get; }

    /// <summary>The event on which it takes the service's record.</summary>
    public abstract string updateEvent { get; }

    /// <summary>Whether its initialisation starts the service's polling.</summary>
    protected virtual bool autoStart => true;

    /// <summary>The scene's data-service manager.</summary>
    protected IDataServiceManager dataServiceManager => Require<IDataServiceManager>();

    /// <summary>Its service, from the initialisation on. A missing one is an error where it is first needed.</summary>
    protected IAbstractDataService<T> dataService => field ??= RequireService<IAbstractDataService<T>>(serviceKey);

    /// <summary>The contained builder, else the scene's, if there is one.</summary>
    protected IAbstractDataBuilder<T>? dataBuilder { get; private set; }

    /// <summary>The builder's view; without a builder, one that a subclass set before the initialisation.</summary>
    protected IAbstractDataView<T>? dataView { get; set; }

    /// <summary>The record taken last.</summary>
    protected T? dataModel { get; set; }

    /// <inheritdoc/>
    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Require<IDataServiceManager>();
        dataBuilder = GetContainedComponent<IAbstractDataBuilder<T>>(required: false);
        if (dataBuilder is not null)
            dataView = dataBuilder.CreateView();
        dataView?.Init(inSceneManager, inEventManager);
        Listen(updateEvent);
        if (autoStart)
            dataService.StartDataFetching();
    }

    /// <inheritdoc/>
    public virtual void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id != updateEvent)
            return;
        dataModel = dataService.latestData;
        if (dataModel is not null && dataView is not null)
        {
            dataView.UpdateData(dataModel);
            return;
        }
        Debug.StrictLogWarning(
            $"AbstractDataController didn't call UpdateData, dataModel {dataModel is not null} dataView {dataView is not null}");
    }
}
