using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>A graphic that is drawn, the part of the screen that its rectangle shows on, and its opacity.</summary>
public sealed record Sighting(Graphic Graphic, Rect Bounds, float Alpha);

/// <summary>A graphic or a control on the screen, with all that it inherits from the objects above it.</summary>
internal readonly record struct DisplayItem(Component Source, Placement Placement, Clip Clip, Effects Effects, bool TakesInput)
{
    /// <summary>A control is met behind its children, and listed again after them to show its hover or press.</summary>
    public bool IsWash { get; init; }
}

/// <summary>What is on the screen, from back to front. It is gathered again only after something has changed.</summary>
internal sealed class DisplayList(Engine engine)
{
    // Room for shadows, and for badges that hang over the edge of their item.
    private const float Overhang = 96;

    private readonly SortedList<int, List<DisplayItem>> _layers = [];
    private readonly List<DisplayItem> _items = [];
    private Clip _screen = null!;
    private long _revision = -1;

    private record struct Inherited(Matrix3x2 World, Clip Clip, Effects Effects, bool TakesInput, List<DisplayItem>? Layer);

    public List<DisplayItem> Items
    {
        get
        {
            if (_revision != engine.Revision)
                Gather();
            return _items;
        }
    }

    /// <summary>The foremost object that takes input at a point.</summary>
    public SceneObject? ObjectAt(Vector2 point)
    {
        var items = Items;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.TakesInput || !item.Clip.Bounds.Contains(point) || !item.Placement.Contains(point))
                continue;
            if (item.Source is Graphic { BlocksInput: true } || (item.Source is Control control && control.Accepts(point)))
                return item.Source.SceneObject;
        }
        return null;
    }

    public List<Sighting> Sightings() =>
    [
        .. from item in Items
           where item.Source is Graphic { IsBlank: false } && item.Placement.Bounds.Overlaps(item.Clip.Bounds)
           let graphic = (Graphic)item.Source
           select new Sighting(graphic, item.Clip.Cut(item.Placement.Bounds), item.Effects.Alpha * graphic.Color.A),
    ];

    private void Gather()
    {
        _revision = engine.Revision;
        _screen = new Clip(null, default, default, engine.Screen.SafeArea);
        foreach (var root in engine.Scenes.Roots)
            Visit(root, new Inherited(Matrix3x2.Identity, _screen, Effects.None, TakesInput: true, Layer: null), isListed: false);
        _items.Clear();
        foreach (var layer in _layers.Values)
        {
            _items.AddRange(layer);
            layer.Clear();
        }
    }

    private void Visit(SceneObject node, Inherited state, bool isListed)
    {
        if (!node.IsActive || !Inherit(node, ref state))
            return;
        var placement = Placement.Of(node.Transform, state.World);
        var isInView = IsNear(placement.Bounds, state.Clip.Bounds);
        if (isListed && !isInView)
            return;
        if (isInView)
            Add(node, placement, state);
        var below = state;
        if (node.Get<Mask>() is { Enabled: true })
            below.Clip = state.Clip.Narrowed(placement, node.Get<Image>()?.Corners ?? default);
        var isList = node.Get<LayoutGroup>() is not null;
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], below, isList && LayoutPass.IsArranged(node.Children[i]));
        if (isInView && node.Get<Control>() is { Wash.A: > 0 } control)
            state.Layer?.Add(new(control, placement, state.Clip, state.Effects, TakesInput: false) { IsWash = true });
    }

    /// <summary>False when nothing on or below the object can be seen.</summary>
    private bool Inherit(SceneObject node, ref Inherited state)
    {
        state.World = Placement.Flatten(node.Transform.LocalMatrix) * state.World;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    return false;
                case Canvas canvas when state.Layer is null || canvas.SortingOrder is not null:
                    (state.Layer, state.Clip) = (Layer(canvas.SortingOrder ?? 0), _screen);
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Effects = state.Effects.Faded(group.Alpha);
                    state.TakesInput &= group.BlocksRaycasts;
                    break;
                case MaterialGroup { Enabled: true } group:
                    state.Effects = state.Effects.With(group.Material);
                    break;
                case Control { Interactable: false } control:
                    state.Effects = state.Effects.Faded(control.DisabledAlpha);
                    break;
            }
        }
        return state.Effects.Alpha > 0 && state.World.GetDeterminant() != 0;
    }

    private static void Add(SceneObject node, Placement placement, Inherited state)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is (Graphic or Control) and { Enabled: true, IsDestroyed: false } source)
                state.Layer?.Add(new DisplayItem(source, placement, state.Clip, state.Effects, state.TakesInput));
        }
    }

    private static bool IsNear(Rect rect, Rect view) =>
        Rect.Between(rect.Min - new Vector2(Overhang), rect.Max + new Vector2(Overhang)).Overlaps(view);

    private List<DisplayItem> Layer(int order) => _layers.TryGetValue(order, out var layer) ? layer : _layers[order] = [];
}
