using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>The upright bar of a scroll view. It is out of sight while the content fits.</summary>
public sealed class Scrollbar : Control
{
    private const float ShortestHandle = 72;

    private float _grip;

    /// <summary>Makes a scroll bar.</summary>
    public Scrollbar() => Highlights = false;

    /// <summary>The image that slides. It hangs from the top of the bar.</summary>
    public required Image Handle { get; init; }

    /// <summary>The position, from 0 at the bottom to 1 at the top.</summary>
    public float Value { get; private set; } = 1;

    /// <summary>The handle's share of the bar. The scroll view sets it every frame.</summary>
    public float Size { get; set; } = 1;

    internal event Action<float>? Moved;

    private float HandleLength => Math.Max(ShortestHandle, Transform.Size.Y * Size);

    private float Travel => Math.Max(1, Transform.Size.Y - HandleLength);

    internal void Show(float value, float size)
    {
        (Value, Size) = (Math.Clamp(value, 0, 1), Math.Min(size, 1));
        Handle.Enabled = Size < 0.999f;
        Handle.Alpha = IsHovered || IsPressed ? 0.9f : 0.35f;
        Handle.Transform.SizeDelta = Handle.Transform.SizeDelta with { Y = HandleLength };
        Handle.Transform.AnchoredPosition = Handle.Transform.AnchoredPosition with { Y = -(1 - Value) * Travel };
    }

    internal override bool Accepts(Vector2 point) => Handle.Enabled;

    internal override bool TakesDrag(Vector2 travel) => true;

    internal override void OnPress(Vector2 point)
    {
        _grip = HeightOf(point) - Value * Travel;
        if (_grip >= 0 && _grip <= HandleLength)
            return;
        _grip = HandleLength / 2;
        OnDrag(point);
    }

    internal override void OnDrag(Vector2 point) => Moved?.Invoke(Math.Clamp((HeightOf(point) - _grip) / Travel, 0, 1));

    private float HeightOf(Vector2 point) => ShareOf(Transform, point).Y * Transform.Size.Y;
}
