using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>What happens at the ends of a scroll view.</summary>
public enum ScrollMovement { Elastic, Clamped, Unrestricted }

/// <summary>Moves content that is larger than its viewport, by drag, flick and wheel.</summary>
public class ScrollView : Control
{
    private const float WheelStep = 160;
    private const float WheelRate = 18;
    private const float RestingSpeed = 8;
    private const float FlyingSpeed = 300;

    private Vector2 _dragStart;
    private Vector2 _contentAtDragStart;
    private Vector2 _lastPosition;
    private Vector2 _wheelLeft;

    /// <summary>Makes a scroll view.</summary>
    public ScrollView() => Highlights = false;

    /// <summary>The rectangle that moves. Its parent is the viewport.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>The rectangle through which the content is seen.</summary>
    public Transform Viewport => Content.Parent!;

    /// <summary>The bar that shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Whether it scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether it scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends.</summary>
    public ScrollMovement Movement { get; set; }

    /// <summary>About how many seconds the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content flies on after a flick.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that is left after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Multiplies the wheel's step.</summary>
    public float ScrollSensitivity { get; set; } = 1;

    /// <summary>The content's speed, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the pointer is moving the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>
    /// The position from (0, 0), the lower left end, to (1, 1), the upper right; content that fits is at (0, 1).
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (least, most) = Limits();
            var share = (most - Content.AnchoredPosition) / (most - least);
            return new Vector2(most.X > least.X ? share.X : 0, most.Y > least.Y ? share.Y : 1);
        }
        set
        {
            SceneObject.LayOutNow();
            var (least, most) = Limits();
            StopMovement();
            Content.AnchoredPosition = Vector2.Lerp(most, least, value);
        }
    }

    /// <summary>Raised with the normalised position when the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>Raised when a drag begins.</summary>
    public event Action? DragBegan;

    /// <summary>Raised when a drag ends.</summary>
    public event Action? DragEnded;

    /// <summary>Multiplies the pointer's movement during a drag.</summary>
    protected virtual float DragFactor => 1;

    /// <summary>The rate a second at which the velocity follows the finger.</summary>
    protected virtual float VelocityFollowRate => 10;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => Velocity = _wheelLeft = Vector2.Zero;

    /// <summary>Jumps to the top.</summary>
    public void ScrollToTop() => NormalizedPosition = new Vector2(0, 1);

    /// <summary>Jumps as little as it takes to show a rectangle within the content.</summary>
    public void Reveal(Transform item)
    {
        SceneObject.LayOutNow();
        var (rect, view) = (item.WorldRect, Viewport.WorldRect);
        var shift = Vector2.Max(Vector2.Zero, view.Min - rect.Min) + Vector2.Min(Vector2.Zero, view.Max - rect.Max);
        StopMovement();
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + (ToViewport(shift) - ToViewport(Vector2.Zero)) * Axes);
    }

    /// <inheritdoc/>
    protected override void OnCreate() =>
        VerticalScrollbar?.Moved += value => NormalizedPosition = NormalizedPosition with { Y = value };

    /// <inheritdoc/>
    protected override void OnDisable() => StopMovement();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        // The limits must be those of the content as it is now, not as it was a frame ago.
        SceneObject.LayOutNow();
        var delta = Time.Delta;
        if (delta > 0 && !IsDragging)
            Glide(delta);
        else if (delta > 0 && Inertia)
            FollowFinger(delta);

        VerticalScrollbar?.Show(NormalizedPosition.Y, Viewport.Size.Y / Math.Max(1, Content.Size.Y));
        if (_lastPosition == Content.AnchoredPosition)
            return;
        _lastPosition = Content.AnchoredPosition;
        Scrolled?.Invoke(NormalizedPosition);
    }

    internal override bool TakesDrag(Vector2 travel) => Math.Abs(travel.X) > Math.Abs(travel.Y) ? Horizontal : Vertical;

    internal override void OnDragBegin(Vector2 point)
    {
        (IsDragging, _dragStart, _contentAtDragStart) = (true, ToViewport(point), Content.AnchoredPosition);
        DragBegan?.Invoke();
    }

    internal override void OnDrag(Vector2 point)
    {
        var wanted = _contentAtDragStart + (ToViewport(point) - _dragStart) * DragFactor * Axes;
        var (inside, view) = (Clamp(wanted), Vector2.Max(Viewport.Size, Vector2.One));

        // Past an end the content follows less and less, and never by more than the viewport.
        var stretch = (wanted - inside) * (Movement == ScrollMovement.Elastic ? 0.55f : 0);
        Content.AnchoredPosition = inside + stretch * view / (Vector2.Abs(stretch) + view);
    }

    internal override void OnDragEnd()
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    internal void Turn(float notches)
    {
        Velocity = Vector2.Zero;
        _wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep * ScrollSensitivity;
    }

    /// <summary>Stops the content under a finger, and says whether it was flying.</summary>
    internal bool Catch()
    {
        var wasFlying = Velocity.Length() > FlyingSpeed;
        StopMovement();
        return wasFlying;
    }

    private void FollowFinger(float delta) => Velocity =
        Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / delta, Math.Min(1, delta * VelocityFollowRate));

    private void Glide(float delta)
    {
        var (position, velocity) = (Content.AnchoredPosition, Velocity * Axes);
        if (_wheelLeft != Vector2.Zero)
        {
            var step = _wheelLeft.Length() < 1 ? _wheelLeft : _wheelLeft * Math.Min(1, delta * WheelRate);
            var moved = Clamp(position + step);
            _wheelLeft = moved == position + step ? _wheelLeft - step : Vector2.Zero;
            position = moved;
        }
        var inside = Clamp(position);
        for (var axis = 0; axis < 2; axis++)
        {
            (position[axis], velocity[axis]) = position[axis] != inside[axis] && Movement == ScrollMovement.Elastic
                ? SpringBack(position[axis], velocity[axis], inside[axis], delta)
                : Coast(position[axis], velocity[axis], delta);
        }
        (Content.AnchoredPosition, Velocity) = (Movement == ScrollMovement.Clamped ? Clamp(position) : position, velocity);
    }

    private (float Position, float Speed) Coast(float position, float speed, float delta)
    {
        speed *= MathF.Pow(DecelerationRate, delta);
        return Inertia && Math.Abs(speed) >= RestingSpeed ? (position + speed * delta, speed) : (position, 0);
    }

    /// <summary>One step of a critically damped spring.</summary>
    private (float Position, float Speed) SpringBack(float position, float speed, float end, float delta)
    {
        var stiffness = 2 / Math.Max(Elasticity, 0.001f);
        var (offset, decay) = (position - end, MathF.Exp(-stiffness * delta));
        var pull = (speed + stiffness * offset) * delta;
        var next = (offset + pull) * decay;
        return Math.Abs(next) < 0.5f || next * offset < 0 ? (end, 0) : (end + next, (speed - stiffness * pull) * decay);
    }

    private Vector2 ToViewport(Vector2 point) => Viewport.InverseTransformPoint(new Vector3(point, 0)).AsVector2();

    private Vector2 Clamp(Vector2 position)
    {
        var (least, most) = Limits();
        return Movement == ScrollMovement.Unrestricted ? position : Vector2.Clamp(position, least, most);
    }

    /// <summary>
    /// The anchored positions between which the content covers the viewport, or rests in its upper left corner.
    /// </summary>
    private (Vector2 Least, Vector2 Most) Limits()
    {
        var anchor = Viewport.Size * Vector2.Lerp(Content.AnchorMin, Content.AnchorMax, Content.Pivot);
        var home = Content.Size * Content.Pivot - anchor + new Vector2(0, Viewport.Size.Y - Content.Size.Y);
        home = Vector2.Round(home * 100) / 100;
        var hidden = Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);
        return (home - new Vector2(hidden.X, 0), home + new Vector2(0, hidden.Y));
    }
}
