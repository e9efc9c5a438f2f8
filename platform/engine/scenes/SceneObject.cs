namespace Vantara.Platform;

/// <summary>A node of a scene's tree, which carries components. A template is a plain function that returns one.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an object outside any scene. It comes to life when it is added to a scene or to an object in one.</summary>
    public SceneObject(string name, params IEnumerable<SceneObject> children)
    {
        Name = name;
        Transform = new Transform(this);
        Add(children);
    }

    /// <summary>The engine it belongs to.</summary>
    public Engine Engine { get; } = Engine.Current;

    /// <summary>Its name.</summary>
    public string Name { get; set; }

    /// <summary>Its place, size and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The object above it, if any.</summary>
    public SceneObject? Parent { get; private set; }

    /// <summary>The objects below it; later ones are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>Its components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether it has joined a scene and has not been destroyed.</summary>
    public bool IsInScene { get; private set; }

    /// <summary>Whether it has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is in a scene and it and all objects above it are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Its own switch. Inactive, it and all below it are neither updated nor drawn; their routines run on.</summary>
    public bool IsActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshActivity();
            ReportShapeChange();
        }
    } = true;

    /// <summary>Its position among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.ReportShapeChange();
        }
    }

    /// <summary>Adds components, and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            component.AttachTo(this);
        _components.AddRange(components);
        if (!IsInScene)
            return this;
        foreach (var component in components)
            component.Create();
        ReportShapeChange();
        return this;
    }

    /// <summary>Adds a component and hands it out, and returns this object.</summary>
    public SceneObject With<T>(T component, out T added) where T : Component => With(added = component);

    /// <summary>Adds a component, and returns the component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        With(component);
        return component;
    }

    /// <summary>Adds children after the present ones, and returns this object.</summary>
    public SceneObject Add(params IEnumerable<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Names it, and returns it.</summary>
    public SceneObject Named(string name)
    {
        Name = name;
        return this;
    }

    /// <summary>Switches it off, and returns it.</summary>
    public SceneObject Inactive()
    {
        IsActive = false;
        return this;
    }

    /// <summary>Hands it out from the middle of a template, and returns it.</summary>
    public SceneObject As(out SceneObject self) => self = this;

    /// <summary>Moves it under another object, keeping its local values, and returns it.</summary>
    public SceneObject SetParent(SceneObject parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
                throw new InvalidOperationException($"\"{Name}\" cannot go below itself.");
        }
        Detach();
        Parent = parent;
        parent._children.Add(this);
        Transform.ForgetSize();
        if (parent.IsInScene && !IsInScene)
            JoinScene([this]);
        else
            RefreshActivity();
        parent.ReportShapeChange();
        return this;
    }

    /// <summary>Its first component of a type or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The first such component on it or above it, or null.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on it or below it, or null.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component on it and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(node => node._components.OfType<T>())];

    /// <summary>The first object of a name below it, active or not, or null.</summary>
    public SceneObject? Find(string name) => Tree(includeInactive: true).Skip(1).FirstOrDefault(node => node.Name == name);

    /// <summary>This object and those below it, depth first, as they stand now.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        List<SceneObject> nodes = [];
        Collect(this);
        return nodes;

        void Collect(SceneObject node)
        {
            nodes.Add(node);
            foreach (var child in node._children)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }

    /// <summary>Destroys it and all below it at the end of the frame.</summary>
    public void Destroy() => Engine.Components.DestroyLater(DestroyNow);

    /// <summary>Destroys it and all below it at once.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var nodes = Tree(includeInactive: true);
        nodes.ForEach(node => node.IsDestroyed = true);
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.Destroy();
        nodes.ForEach(node => node.IsInScene = node.IsActiveInHierarchy = false);
        Detach();
    }

    /// <summary>Its name.</summary>
    public override string ToString() => Name;

    /// <summary>All the trees are in the scene before the first creation step, so that any step can find any object.</summary>
    internal static void JoinScene(IReadOnlyList<SceneObject> roots)
    {
        var nodes = roots.SelectMany(root => root.Tree(includeInactive: true)).ToList();
        foreach (var node in nodes)
        {
            node.IsInScene = true;
            node.IsActiveInHierarchy = node.IsActive && node.Parent?.IsActiveInHierarchy != false;
        }
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.Create();
        foreach (var root in roots)
            root.ReportShapeChange();
    }

    internal void Detach()
    {
        if (Parent is not { } parent)
        {
            Engine.Scenes.ForgetRoot(this);
            return;
        }
        parent._children.Remove(this);
        Parent = null;
        parent.ReportShapeChange();
    }

    internal void ReportShapeChange()
    {
        if (!IsInScene)
            return;
        if (Parent?.IsActiveInHierarchy != false)
            Engine.Invalidate();
        Engine.Interface?.OnShapeChanged(this);
    }

    internal void RefreshActivity()
    {
        if (!IsInScene || IsActiveInHierarchy == (IsActive && Parent?.IsActiveInHierarchy != false))
            return;
        var nodes = Tree();
        nodes.ForEach(node => node.IsActiveInHierarchy = node.IsActive && node.Parent?.IsActiveInHierarchy != false);
        foreach (var component in nodes.SelectMany(node => node._components).ToList())
            component.SyncEnabled();
    }
}
