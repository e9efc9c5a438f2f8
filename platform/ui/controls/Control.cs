using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Something that takes the pointer in its object's rectangle, and for whatever blocks input below it.</summary>
public abstract class Control : Component
{
    /// <summary>Whether it responds, as far as it is concerned itself.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    /// <summary>Its opacity while it is not <see cref="Interactable"/>.</summary>
    public float DisabledAlpha { get; set => SetVisual(ref field, value); } = Theme.DisabledAlpha;

    /// <summary>Whether it lights up under the mouse and when pressed.</summary>
    public bool Highlights { get; set; } = true;

    /// <summary>Whether it responds: it is active and interactable, and so is every canvas group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsActiveAndEnabled;
        }
    }

    /// <summary>Whether the mouse is over it.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether the pointer went down on it and still holds it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether it is the control that was last pressed or given the focus.</summary>
    public bool IsSelected => Toolkit.Of(Engine).Selected == this;

    /// <summary>Raised when the pointer goes down on it.</summary>
    public event Action? Pressed;

    /// <summary>Raised when the pointer lets go of it, or a list takes the pointer away.</summary>
    public event Action? Released;

    /// <summary>Raised when the pointer went down and came up on it.</summary>
    public event Action? Clicked;

    /// <summary>Raised when the mouse comes over it.</summary>
    public event Action? PointerEntered;

    internal virtual MouseCursor Cursor => Highlights ? MouseCursor.Hand : MouseCursor.Arrow;

    internal Color Wash => !Highlights ? Color.Clear : IsPressed ? Theme.PressWash : IsHovered ? Theme.HoverWash : Color.Clear;

    /// <summary>Makes it the selected control; a field takes the caret.</summary>
    public void Select() => Toolkit.Of(Engine).Selected = this;

    /// <summary>Does what a click does, if it is interactable.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;
        OnClick();
        Clicked?.Invoke();
    }

    internal virtual bool Accepts(Vector2 point) => true;

    /// <summary>Whether it wants a drag that has gone this way so far; otherwise a control above it may.</summary>
    internal virtual bool TakesDrag(Vector2 travel) => false;

    internal virtual void OnPress(Vector2 point) { }

    internal virtual void OnClick() { }

    internal virtual void OnDragBegin(Vector2 point) { }

    internal virtual void OnDrag(Vector2 point) { }

    internal virtual void OnDragEnd() { }

    internal virtual void OnSelectionChanged(bool isSelected) { }

    internal virtual void OnKeystroke(Keystroke stroke) { }

    internal void SetHovered(bool isHovered)
    {
        IsHovered = isHovered;
        ShowState();
        if (isHovered)
            PointerEntered?.Invoke();
    }

    internal void SetPressed(bool isPressed)
    {
        IsPressed = isPressed;
        ShowState();
        if (!IsDestroyed)
            (isPressed ? Pressed : Released)?.Invoke();
    }

    /// <summary>A screen point, as shares of a rectangle from its lower left corner.</summary>
    private protected static Vector2 ShareOf(Transform rect, Vector2 point) =>
        (rect.InverseTransformPoint(new Vector3(point, 0)).AsVector2() - rect.Rect.Min) / Vector2.Max(rect.Size, Vector2.One);

    private void ShowState()
    {
        if (Highlights)
            Engine.Invalidate();
    }
}

/// <summary>A control that is only there to be clicked.</summary>
public sealed class Button : Control;
