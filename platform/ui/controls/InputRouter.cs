using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>Turns each frame's input into the hovering, pressing, dragging, scrolling and typing of controls.</summary>
internal sealed class InputRouter(Engine engine, DisplayList display)
{
    private const float DragThreshold = 16;

    private SceneObject? _touched;
    private Control? _pressed;
    private Control? _dragged;
    private Vector2 _pressedAt;

    public Control? Hovered { get; private set; }

    public Control? Selected
    {
        get;
        set
        {
            if (field == value)
                return;
            var previous = field;
            field = value;
            previous?.OnSelectionChanged(false);
            if (field == value)
                value?.OnSelectionChanged(true);
        }
    }

    private Vector2 ScreenCenter => new Vector2(engine.Screen.Width, engine.Screen.Height) / 2;

    public void Route()
    {
        var input = engine.Input;
        if (Selected is { IsInteractable: false })
            Selected = null;
        if (input.Pointer is { } pointer)
            RoutePointer(pointer);
        Hover(input.HoverPosition is { } point && _dragged is null ? ControlAt(point) : null);
        if (input.Wheel != 0)
            ListsAround(display.ObjectAt(input.HoverPosition ?? input.PointerPosition)).FirstOrDefault()?.Turn(input.Wheel);
        foreach (var stroke in input.Keystrokes.ToArray())
        {
            if (stroke.Key == Key.Tab)
                SelectNextField(stroke.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
            else
                Selected?.OnKeystroke(stroke);
        }
        if (input.WasPressed(Key.Back))
            display.ObjectAt(ScreenCenter)?.GetInParents<BackKeyCatcher>()?.Catch();
    }

    /// <summary>The interactable controls on and above an object, the nearest first.</summary>
    private static IEnumerable<Control> Around(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Control>() is { IsInteractable: true } control)
                yield return control;
        }
    }

    private static IEnumerable<ScrollView> ListsAround(SceneObject? node) => Around(node).OfType<ScrollView>();

    private Control? ControlAt(Vector2 point) =>
        display.ObjectAt(point)?.GetInParents<Control>() is { IsInteractable: true } control ? control : null;

    private void RoutePointer(Touch pointer)
    {
        if (pointer.Phase == TouchPhase.Began)
            Press(pointer.Position);
        else if (pointer.Delta != Vector2.Zero)
            Drag(pointer.Position);
        if (pointer.IsDown)
            return;
        var (pressed, dragged) = (_pressed, _dragged);
        (_touched, _dragged) = (null, null);
        LetGo();
        dragged?.OnDragEnd();
        if (pointer.Phase == TouchPhase.Ended && dragged is null && pressed == ControlAt(pointer.Position))
            pressed?.Click();
    }

    private void Press(Vector2 point)
    {
        (_touched, _pressedAt) = (display.ObjectAt(point), point);

        // A press that catches a flying list only stops it.
        var caught = ListsAround(_touched).Count(list => list.Catch()) > 0;
        Selected = _pressed = caught ? null : ControlAt(point);
        _pressed?.SetPressed(true);
        _pressed?.OnPress(point);
    }

    private void Drag(Vector2 point)
    {
        var travel = point - _pressedAt;
        if (_dragged is null && travel.Length() >= DragThreshold)
        {
            _dragged = Around(_touched).FirstOrDefault(control => control.TakesDrag(travel));
            if (_dragged is not null && _dragged != _pressed)
                LetGo();
            _dragged?.OnDragBegin(_pressedAt);
        }
        if ((_dragged ?? _pressed as Slider) is { IsInteractable: true } follower)
            follower.OnDrag(point);
    }

    private void LetGo()
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.SetPressed(false);
    }

    private void Hover(Control? control)
    {
        if (control == Hovered)
            return;
        Hovered?.SetHovered(false);
        Hovered = control;
        control?.SetHovered(true);
    }

    private void SelectNextField(int step)
    {
        var fields = display.Items.Where(item => item.TakesInput).Select(item => item.Source).OfType<InputField>()
            .Where(field => field.IsInteractable && ControlAt(field.Transform.WorldRect.Center) == field).ToList<Control>();
        if (fields.Count == 0)
            return;
        var index = Selected is null ? -1 : fields.IndexOf(Selected);
        Selected = index < 0 ? fields[step > 0 ? 0 : ^1] : fields[(index + step + fields.Count) % fields.Count];
    }
}
