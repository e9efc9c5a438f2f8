namespace VantaraApps.KestrelBeta;

/// <summary>The builder of a tab that lists a menu of games.</summary>
public abstract class MenuTabBuilder : AbstractDataBuilder<KestrelBetaMenuDataModel>, ITabView
{
    public required TAB tab { get; init; }
    public required CanvasGroup canvasGroup { get; init; }

    public TAB Tab => tab;
    public CanvasGroup CanvasGroup => canvasGroup;
}

/// <summary>Creates a tab's list from the phone layout's template, and hands the records on to it.</summary>
public abstract class OptionalMenuView : AbstractDataView<KestrelBetaMenuDataModel>
{
    private IAbstractDataView<KestrelBetaMenuDataModel>? _list;

    public IReadOnlyList<NavigationViewMap> platformView { get; init; } = [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _list = platformView.CreateMobile<IAbstractDataView<KestrelBetaMenuDataModel>>(this);
    }

    public override void UpdateData(KestrelBetaMenuDataModel data)
    {
        // The list is taken down a few frames before its scene.
        if (_list is Component { IsDestroyed: false })
            _list.UpdateData(data);
    }
}
