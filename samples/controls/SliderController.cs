namespace VantaraSDK.Demo;

/// <summary>Moves a slider to where a ray from the pointer meets it, and reports a release over it.</summary>
public sealed class SliderController : BasicSceneComponent
{
    private Slider? _slider;
    private BoxCollider? _collider;
    private bool _ownsPress;
    private bool _mouseDown;

    public Action? onSliderChangeCallBack { get; set; }

    /// <summary>From 0 to 1. While the pointer holds the slider, setting it does nothing.</summary>
    public float Value
    {
        get => _slider?.Value ?? 0;
        set
        {
            if (!_mouseDown)
                _slider?.Value = value;
        }
    }

    protected override void OnStart()
    {
        _slider = SceneObject.GetInChildren<Slider>();
        _collider = SceneObject.Get<BoxCollider>();

        // A ray passes through a pop-up that lies over the slider; only the toolkit knows whose press it is.
        SceneObject.Get<Control>()?.Pressed += () => _ownsPress = true;
    }

    protected override void OnUpdate()
    {
        if (!_ownsPress || _slider is null)
            return;
        var hit = _collider?.Raycast(Ray.IntoInterface(Input.PointerPosition));
        if (Input.PointerHeld)
        {
            _mouseDown = hit is not null;
            if (hit is { Point: var point })
                _slider.Value = _slider.Transform.InverseTransformPoint(point).X / _slider.Transform.Size.X + 0.5f;
            return;
        }
        if (_mouseDown && hit is not null)
            onSliderChangeCallBack?.Invoke();
        _ownsPress = _mouseDown = false;
    }

    protected override void OnDisable() => _ownsPress = _mouseDown = false;
}
