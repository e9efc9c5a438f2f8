/*
 * Keeps an on-off state and moves the knob to match it. ToggleTheButton records the state at once
 * and starts MoveToggle, which slides the knob over several frames and recolours the track at the
 * end. Init has to run first, since it measures how far the knob travels.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>An on-off switch: a knob that slides across a coloured track.</summary>
public class ToggleButtonController : BasicSceneComponent
{
    private float _defaultAxis;

    // Settable, so that one template can dress every kind of switch.
    public Image? sliderBackground { get; set; }
    public Image slider { get; set; } = null!;

    public Color defaultColor { get; init; } = Theme.Line;
    public Color SelectedColor { get; init; } = Theme.Accent;
    public float toggleTime { get; init; } = 0.05f;
    public bool toggleOnState { get; private set; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // Only the distance counts: a knob laid out at -26 gives 26, so off is -26 and on is 26.
        _defaultAxis = Math.Abs(slider.Transform.AnchoredPosition.X);
    }

    public void ToggleTheButton(bool buttonState, bool animation)
    {
        toggleOnState = buttonState;
        // Without this, an earlier slide would go on placing the knob against the new one.
        StopRoutines(nameof(MoveToggle));
        StartRoutine(MoveToggle(buttonState ? _defaultAxis : -_defaultAxis, animation && IsActiveAndEnabled ? toggleTime : 0));
    }

    public void SetAppearance() => sliderBackground?.Color = toggleOnState ? SelectedColor : defaultColor;

    private IEnumerator<Wait> MoveToggle(float end, float seconds)
    {
        // At zero seconds the loop is skipped, so nothing is divided by zero and the knob goes
        // straight to its end.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            PlaceKnob(float.Lerp(-end, end, elapsed / seconds));
            yield return Wait.Frame;
        }
        PlaceKnob(end);
        SetAppearance();
    }

    private void PlaceKnob(float x) => slider.Transform.AnchoredPosition = slider.Transform.AnchoredPosition with { X = x };
}
