namespace Vantara.Platform;

/// <summary>The scenes that can be loaded, and the objects of those that are open.</summary>
public sealed class Scenes(Engine engine)
{
    private readonly OrderedDictionary<string, Func<IEnumerable<SceneObject>>> _templates = [];
    private readonly List<(string Name, bool Additive, long DueFrame)> _loads = [];
    private readonly List<SceneObject> _roots = [];
    private readonly HashSet<SceneObject> _survivors = [];

    /// <summary>The name of the scene that last replaced the others; empty before the first.</summary>
    public string ActiveName { get; private set; } = "";

    /// <summary>The topmost objects of the open scenes, with those that survive loads.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Raised with a scene's name after its creation steps and before its start steps.</summary>
    public event Action<string>? Loaded;

    /// <summary>Makes a scene known. Its index is its place in the order of these calls.</summary>
    public void Register(string name, Func<IEnumerable<SceneObject>> template) => _templates.Add(name, template);

    /// <summary>
    /// Loads a scene at the start of the next frame, or, asynchronously, of the one after it. False, and a log line, for a
    /// scene that is not known.
    /// </summary>
    public bool Load(string name, bool asynchronously = false, bool additive = false)
    {
        if (!_templates.ContainsKey(name))
        {
            engine.Log.Error($"There is no scene \"{name}\".");
            return false;
        }
        _loads.Add((name, additive, engine.Time.Frame + (asynchronously ? 2 : 1)));
        return true;
    }

    /// <summary>Loads a scene by its index; false for an index that names none.</summary>
    public bool Load(int index, bool asynchronously = false, bool additive = false) =>
        Load(_templates.Keys.ElementAtOrDefault(index) ?? $"#{index}", asynchronously, additive);

    /// <summary>Adds a new tree to the open scene, and returns it.</summary>
    public SceneObject Add(SceneObject root)
    {
        _roots.Add(root);
        SceneObject.JoinScene([root]);
        return root;
    }

    /// <summary>Makes an object a topmost one that survives every scene load, and returns it.</summary>
    public SceneObject KeepAcrossLoads(SceneObject root)
    {
        root.Detach();
        root.Transform.ForgetSize();
        _survivors.Add(root);
        if (!root.IsInScene)
            return Add(root);
        _roots.Add(root);
        root.RefreshActivity();
        return root;
    }

    /// <summary>Every component of a type or interface on the active objects, in scene order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. _roots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first such component, or null.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first active object of a name, or null.</summary>
    public SceneObject? Find(string name) =>
        _roots.Where(root => root.IsActive).SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name);

    internal void ForgetRoot(SceneObject root)
    {
        if (_roots.Remove(root))
            _survivors.Remove(root);
    }

    internal void ApplyLoads()
    {
        while (_loads.Count > 0 && _loads[0].DueFrame <= engine.Time.Frame)
        {
            var (name, additive, _) = _loads[0];
            _loads.RemoveAt(0);
            engine.Guard(() => Open(name, additive));
        }
    }

    /// <summary>The open scene goes first: its components may still want the services that survive loads.</summary>
    internal void DestroyAll()
    {
        Close();
        _roots.ToList().ForEach(root => root.DestroyNow());
    }

    private void Open(string name, bool additive)
    {
        if (!additive)
        {
            Close();
            ActiveName = name;
        }
        var roots = _templates[name]().ToList();
        _roots.AddRange(roots);
        SceneObject.JoinScene(roots);
        engine.Invalidate();
        Loaded?.Invoke(name);
    }

    private void Close() => _roots.FindAll(root => !_survivors.Contains(root)).ForEach(root => root.DestroyNow());
}
