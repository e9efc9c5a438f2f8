using System.Collections;

namespace VantaraApps.KestrelBeta;

/// <summary>
/// What a scene holds, in order. That order is the order of initialisation and of the bus's listeners, and only a listed
/// component is found by its peers.
/// </summary>
public sealed class SceneList : IEnumerable<SceneObject>
{
    private readonly List<SceneObject> _members = [];

    /// <summary>The objects, among these and below them, that carry a tab's view.</summary>
    public static List<SceneObject> TabViews(IEnumerable<SceneObject> tabs) =>
        [.. tabs.SelectMany(tab => tab.Tree(includeInactive: true)).Where(node => node.Get<ITabView>() is not null)];

    /// <summary>Lists a component on an object of its own.</summary>
    public void Add(BasicSceneComponent? component) => Add(component is null ? null : Templates.Holding(component));

    /// <summary>Lists the scene components on a template's root object.</summary>
    public void Add(SceneObject? member)
    {
        if (member is not null)
            _members.Add(member);
    }

    public void Add(IEnumerable<SceneObject> members) => _members.AddRange(members);

    /// <summary>The scene's root: its manager and its bus, with every member below them.</summary>
    public SceneObject ToScene() =>
        SceneComponentManager.Listing([.. _members.SelectMany(member => member.Components.OfType<BasicSceneComponent>())])
            .Add(_members);

    public IEnumerator<SceneObject> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
