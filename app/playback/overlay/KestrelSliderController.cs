namespace VantaraApps.KestrelBeta.VideoPlayhead;

/// <summary>The scrub bar and its times. It follows the player, or the pointer that holds it, and seeks on release.</summary>
public sealed class KestrelSliderController : BasicSceneComponent, IEventListener
{
    private const double StepSeconds = 0.1;
    private const string UnknownTime = "00:00:00";

    private IMediaPlayerController _player = null!;
    private IKestrelBetaGlobalVarsController _globals = null!;
    private IKestrelAnalyticsController? _analytics;
    private float _shownValue;
    private double _movedAt;
    private bool _isDragging;

    public required Slider slider { get; init; }
    public required BoxCollider sliderCollider { get; init; }
    public required BoxCollider cursorCollider { get; init; }
    public required Label playTimeCurrentText { get; init; }
    public required Label playTimeTotalText { get; init; }

    /// <summary>The share of the stream that the bar shows. While the viewer holds the bar, it cannot be set.</summary>
    public float Value
    {
        get => slider.Value;
        set
        {
            if (!Changing)
                Show(value);
        }
    }

    /// <summary>The viewer holds the bar.</summary>
    public bool Changing { get; private set; }

    public bool TakesPointer
    {
        get => sliderCollider.Enabled;
        set => sliderCollider.Enabled = cursorCollider.Enabled = value;
    }

    public TimeSpan CurrentStreamPosition { get; private set; }

    /// <summary>In whole seconds; zero while it is unknown.</summary>
    public TimeSpan CurrentStreamLength => TimeSpan.FromSeconds(_player.currentStreamLength);

    public static string Format(TimeSpan time) =>
        time.Hours != 0 ? $"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}" : $"{time.Minutes:D2}:{time.Seconds:D2}";

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _player = Require<IMediaPlayerController>();
        _globals = RequireService<IKestrelBetaGlobalVarsController>();
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(BusEvents.VideoPlay, BusEvents.VideoEnd);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        if (id == BusEvents.VideoEnd)
        {
            UpdateVideoEnded();
        }
        else if (args is not null)
        {
            playTimeCurrentText.Text = playTimeTotalText.Text = UnknownTime;
            Show(0);
        }
    }

    /// <summary>Follows the player for as long as its stream lasts. The overlay runs it.</summary>
    public IEnumerator<Wait> UpdatePlayHead()
    {
        while (SceneObject.IsActive && _player.CurrentView is { } view)
        {
            if (view.currentStreamLength > 0)
            {
                Value = _player.currentStreamPosition;
                playTimeTotalText.Text = Format(CurrentStreamLength);
            }
            yield return Wait.Seconds(StepSeconds);
        }
    }

    // The pointer is read in every frame: a click is often shorter than a step.
    protected override void OnUpdate()
    {
        if (Input.PointerHeld && (Changing || IsPointerOnBar()))
            FollowPointer();
        else if (Changing)
            Release();
    }

    protected override void OnDisable()
    {
        Changing = false;
        if (_isDragging && !IsDestroyed)
            After(Wait.Frame, EndDrag);
    }

    private bool IsPointerOnBar()
    {
        var ray = Ray.IntoInterface(Input.PointerPosition);
        if ((sliderCollider.Raycast(ray) ?? cursorCollider.Raycast(ray)) is null)
            return false;

        // A ray meets the bar through a pop-up too, and a drag of the volume slider may stray onto it.
        var toolkit = Toolkit.Of(Engine);
        var holdsAnotherSlider = toolkit.Selected is Slider held && held != slider;
        return toolkit.ControlAt(Input.PointerPosition) == slider && !holdsAnotherSlider;
    }

    private void FollowPointer()
    {
        var bar = slider.Transform.WorldRect;
        var value = Math.Clamp((Input.PointerPosition.X - bar.Min.X) / bar.Width, 0, 1);

        // A press away from the playhead jumps the slider to the pointer: that moves it as much as a drag does. The slider
        // has taken the pointer's value by now, so the comparison is with what the bar showed before.
        if (value != _shownValue)
            _movedAt = Time.SinceStart;
        else if (!Changing)
            _movedAt = double.NegativeInfinity;
        Changing = true;
        Show(value);

        StopRoutines(nameof(EndDrag));
        if (!_isDragging)
            Send(PlayheadEvents.BeginScrub);
        _isDragging = true;
    }

    private void Release()
    {
        var wasMoving = Time.SinceStart - _movedAt <= StepSeconds;
        _analytics?.LogTap(!wasMoving ? VAL_Media_DC_TimelineTap
            : _globals.isDirectorCutVideo ? VAL_Media_DC_TimelineScrub : VAL_Media_US_TimelineScrub);
        Send(BusEvents.VideoSeek, new FractionalEventArgs(Value));
        Changing = false;
        After(Wait.Seconds(StepSeconds), EndDrag);
    }

    private void EndDrag()
    {
        if (_isDragging)
            Send(PlayheadEvents.EndScrub);
        _isDragging = false;
    }

    private void Show(float share)
    {
        slider.SetSilently(share);
        _shownValue = slider.Value;
        if (_player.CurrentView is { } view)
            ShowPosition(slider.Value * ((float)Math.Max(view.currentStreamLength, 0) / view.streamUnitsPerSecond));
    }

    private void ShowPosition(double seconds)
    {
        CurrentStreamPosition = TimeSpan.FromSeconds(Math.Round(seconds, digits: 3));
        playTimeCurrentText.Text = Format(CurrentStreamPosition);
    }

    private void UpdateVideoEnded()
    {
        Value = 1;
        ShowPosition(Math.Round(CurrentStreamLength.TotalSeconds * Value));
        if (CurrentStreamLength > TimeSpan.Zero)
            playTimeTotalText.Text = Format(CurrentStreamLength);
    }
}
