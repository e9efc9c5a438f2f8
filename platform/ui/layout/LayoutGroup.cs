using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Sizes and places the children of its object that are not pinned. Inactive ones are sized but take no room.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    private static readonly Vector2 _topLeft = new(0, 1);

    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;
    private Vector2? _arrangedSize;

    /// <summary>The distance between neighbours.</summary>
    public float Gap { get; set => this.SetLayout(ref field, value); }

    /// <summary>The distances kept from its edges.</summary>
    public Insets Padding { get; set => this.SetLayout(ref field, value); }

    /// <summary>Where children go across its direction.</summary>
    public Align Align { get; set => this.SetLayout(ref field, value); } = Align.Stretch;

    /// <summary>Where children go along its direction when none is flexible; stretching spreads the gaps.</summary>
    public Align Justify { get; set => this.SetLayout(ref field, value); }

    /// <summary>The width that its content asks for.</summary>
    public float PreferredWidth => _preferredWidth ??= MeasureWidth(Arranged(active: true)) + Padding.Horizontal;

    /// <summary>The height that its content needs at a width.</summary>
    public float PreferredHeightAt(float width)
    {
        if (_preferredHeight?.Width != width)
            _preferredHeight = (width, MeasureHeight(Arranged(active: true), Inner(width)) + Padding.Vertical);
        return _preferredHeight.Value.Height;
    }

    internal void Forget() => (_preferredWidth, _preferredHeight, _arrangedSize) = (null, null, null);

    internal bool ArrangeIfChanged()
    {
        var size = Transform.Size;
        if (_arrangedSize == size)
            return false;
        _arrangedSize = size;
        var room = new Vector2(Inner(size.X), Math.Max(0, size.Y - Padding.Vertical));
        Arrange(Arranged(active: true), room);
        foreach (var hidden in Arranged(active: false))
            Arrange([hidden], room);
        return true;
    }

    private protected abstract float MeasureWidth(List<SceneObject> children);

    private protected abstract float MeasureHeight(List<SceneObject> children, float width);

    private protected abstract void Arrange(List<SceneObject> children, Vector2 room);

    private protected static float FlexOf(SceneObject child) => child.Get<LayoutItem>()?.Flex ?? 0;

    private protected static float Offset(Align align, float spare) =>
        align switch { Align.Center => spare / 2, Align.End => spare, _ => 0 };

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private protected Align AlignOf(SceneObject child) => child.Get<LayoutItem>()?.Align ?? Align;

    private protected float WidthIn(SceneObject child, float room)
    {
        var item = child.Get<LayoutItem>();
        if (item?.KeepsWidth == true)
            return LayoutPass.WidthOf(child);
        var fills = AlignOf(child) == Align.Stretch || (child.Get<IMeasurable>() is null && item?.MinWidth is null or 0);
        return Math.Min(room, fills ? item?.MaxWidth ?? room : LayoutPass.WidthOf(child));
    }

    private protected float HeightIn(SceneObject child, float width, float room) =>
        AlignOf(child) == Align.Stretch && child.Get<LayoutItem>()?.KeepsHeight != true
            ? room : LayoutPass.HeightOf(child, width);

    /// <summary>Shares out the room along the direction among the flexible children, and gives where each child starts.</summary>
    private protected float[] Distribute(List<SceneObject> children, float[] lengths, float room)
    {
        var flex = children.Sum(FlexOf);
        var left = room - Gaps(children.Count) - lengths.Where((_, i) => FlexOf(children[i]) == 0).Sum();
        var spare = flex > 0 ? 0 : Math.Max(0, left);
        var gap = Gap + (Justify == Align.Stretch && children.Count > 1 ? spare / (children.Count - 1) : 0);
        var starts = new float[children.Count];
        var at = Offset(Justify, spare);
        for (var i = 0; i < children.Count; i++)
        {
            if (FlexOf(children[i]) is > 0 and var share)
                lengths[i] = Math.Max(0, left) * share / flex;
            starts[i] = at;
            at += lengths[i] + gap;
        }
        return starts;
    }

    /// <summary>Puts a child at a distance from the top left corner of the padded room.</summary>
    private protected void Put(SceneObject child, float x, float y, float width, float height)
    {
        var transform = child.Transform;
        transform.AnchorMin = transform.AnchorMax = _topLeft;
        transform.SizeDelta = new Vector2(width, height);
        transform.AnchoredPosition = new Vector2(
            Padding.Left + x + width * transform.Pivot.X, -Padding.Top - y - height * (1 - transform.Pivot.Y));
    }

    private float Inner(float width) => Math.Max(0, width - Padding.Horizontal);

    private List<SceneObject> Arranged(bool active) =>
        [.. SceneObject.Children.Where(child => child.IsActive == active && LayoutPass.IsArranged(child))];
}
