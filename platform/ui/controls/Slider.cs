using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>A value from 0 to 1, chosen from left to right along its rectangle.</summary>
public sealed class Slider : Control
{
    private float _value;

    /// <summary>Makes a slider.</summary>
    public Slider() => Highlights = false;

    /// <summary>The rectangle whose right anchor follows the value.</summary>
    public Transform? Fill { get; init; }

    /// <summary>The rectangle whose anchors follow the value.</summary>
    public Transform? Handle { get; init; }

    /// <summary>The value. Setting it raises <see cref="Changed"/> when it changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Raised with the new value.</summary>
    public event Action<float>? Changed;

    internal override MouseCursor Cursor => MouseCursor.Hand;

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? _value : Math.Clamp(value, 0, 1);
        Fill?.AnchorMax = Fill.AnchorMax with { X = _value };
        Handle?.AnchorMin = Handle.AnchorMin with { X = _value };
        Handle?.AnchorMax = Handle.AnchorMax with { X = _value };
    }

    /// <inheritdoc/>
    protected override void OnCreate() => SetSilently(_value);

    /// <inheritdoc/>
    protected override void OnLateUpdate() => Handle?.LocalScale = new Vector3(IsHovered || IsPressed ? 1.25f : 1);

    internal override bool TakesDrag(Vector2 travel) => true;

    internal override void OnPress(Vector2 point) => OnDrag(point);

    internal override void OnDrag(Vector2 point) => Value = ShareOf(Transform, point).X;
}
