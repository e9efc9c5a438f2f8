namespace Vantara.Platform;

/// <summary>A component that hears the pointer on its object's collider, seen through the main camera.</summary>
public interface IColliderListener
{
    /// <summary>The pointer went down on the collider, with no control above it.</summary>
    void OnColliderPressed() { }

    /// <summary>Each later frame in which that press is held.</summary>
    void OnColliderDragged() { }

    /// <summary>That press was released over the same collider.</summary>
    void OnColliderReleased() { }
}

/// <summary>Casts rays against the colliders that are on, and tells them of the pointer.</summary>
public sealed class Physics(Engine engine)
{
    private BoxCollider? _pressed;

    internal List<BoxCollider> Colliders { get; } = [];

    /// <summary>The nearest hit of a ray, or null.</summary>
    public RayHit? Raycast(Ray ray) =>
        Colliders.Select(collider => collider.Raycast(ray)).Where(hit => hit is not null).MinBy(hit => hit!.Value.Distance);

    internal void RoutePointer()
    {
        var input = engine.Input;
        if (input.PointerPressed)
        {
            _pressed = UnderPointer();
            Tell(listener => listener.OnColliderPressed());
        }
        else if (input.PointerHeld)
        {
            Tell(listener => listener.OnColliderDragged());
        }
        else if (_pressed is not null)
        {
            if (input.PointerReleased && UnderPointer() == _pressed)
                Tell(listener => listener.OnColliderReleased());
            _pressed = null;
        }
    }

    private BoxCollider? UnderPointer()
    {
        var point = engine.Input.PointerPosition;
        return engine.MainCamera is { } camera && !engine.IsUnderInterface(point)
            ? Raycast(camera.ScreenPointToRay(point))?.Collider
            : null;
    }

    private void Tell(Action<IColliderListener> message)
    {
        if (_pressed is not { IsActiveAndEnabled: true })
            return;
        foreach (var listener in _pressed.SceneObject.Components.OfType<IColliderListener>().ToList())
            engine.Guard(() => message(listener));
    }
}
