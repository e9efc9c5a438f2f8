using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Content that knows how much room it needs: widths are settled first, then heights.</summary>
internal interface IMeasurable
{
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}

/// <summary>Brings the layout up to date, passing over every group in which nothing has changed.</summary>
internal sealed class LayoutPass
{
    private bool _isDirty = true;
    private bool _isRunning;

    public int Count { get; private set; }

    /// <summary>Whether a group above the object would place it.</summary>
    public static bool IsArranged(SceneObject node) =>
        node.Get<LayoutItem>()?.IsPinned != true && node.Get<Canvas>()?.CoversScreen != true;

    public static float WidthOf(SceneObject node)
    {
        var item = node.Get<LayoutItem>();
        if (item?.KeepsWidth == true)
            return node.Transform.SizeDelta.X;
        var width = node.Get<IMeasurable>()?.PreferredWidth ?? 0;
        return item is null ? width : Math.Min(Math.Max(width, item.MinWidth), item.MaxWidth);
    }

    public static float HeightOf(SceneObject node, float width)
    {
        var item = node.Get<LayoutItem>();
        if (item?.KeepsHeight == true)
            return node.Transform.SizeDelta.Y;
        if (item?.Aspect > 0)
            return width / item.Aspect;
        return Math.Max(node.Get<IMeasurable>()?.PreferredHeightAt(width) ?? 0, item?.MinHeight ?? 0);
    }

    public void MarkDirty(SceneObject changed)
    {
        if (_isRunning)
            return;
        _isDirty = true;
        for (var node = changed; node is not null; node = node.Parent)
            node.Get<LayoutGroup>()?.Forget();
    }

    public void Run(IReadOnlyList<SceneObject> roots)
    {
        if (!_isDirty)
            return;
        (_isDirty, _isRunning) = (false, true);
        Count++;
        try
        {
            foreach (var root in roots)
                Settle(root, isArranged: false);
        }
        finally
        {
            _isRunning = false;
        }
    }

    private static void Settle(SceneObject node, bool isArranged)
    {
        if (!isArranged)
            FitToContent(node);
        var group = node.Get<LayoutGroup>();
        if (group?.ArrangeIfChanged() == false)
            return;
        for (var i = 0; i < node.Children.Count; i++)
            Settle(node.Children[i], group is not null && IsArranged(node.Children[i]));
    }

    /// <summary>
    /// A label or group that no group places takes the size of its content, where it is not stretched or sized.
    /// </summary>
    private static void FitToContent(SceneObject node)
    {
        var hasContent = node.Get<IMeasurable>() is not null;
        var transform = node.Transform;
        var span = transform.AnchorMax - transform.AnchorMin;
        if (span.X == 0 && hasContent)
            transform.SizeDelta = new Vector2(WidthOf(node), transform.SizeDelta.Y);
        if (span.Y == 0 && (hasContent || node.Get<LayoutItem>()?.Aspect > 0))
            transform.SizeDelta = new Vector2(transform.SizeDelta.X, HeightOf(node, transform.Size.X));
    }
}

/// <summary>Ways to ask for layout.</summary>
public static class LayoutRequests
{
    /// <summary>Works out the layout now instead of at the end of the frame, so that sizes and places can be read.</summary>
    public static void LayOutNow(this SceneObject node) => Toolkit.Of(node.Engine).Layout();

    internal static bool SetLayout<T>(this Component component, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (component.IsCreated)
            component.Engine.Interface?.OnShapeChanged(component.SceneObject);
        if (component.IsActiveAndEnabled)
            component.Engine.Invalidate();
        return true;
    }
}
