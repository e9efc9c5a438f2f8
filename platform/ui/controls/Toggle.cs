namespace Vantara.Platform.UI;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Whether it is on. Setting it raises <see cref="Changed"/> when it changes.</summary>
    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    /// <summary>The group in which at most one toggle is on; without one, that of the nearest object above it.</summary>
    public ToggleGroup? Group { get; set; }

    /// <summary>Raised with the new state.</summary>
    public event Action<bool>? Changed;

    private event Action<bool>? Shown;

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    /// <summary>Adds a way to show the state: called now, and at every change, silent or not.</summary>
    public Toggle Showing(Action<bool> show)
    {
        Shown += show;
        show(_isOn);
        return this;
    }

    /// <inheritdoc/>
    protected override void OnCreate() => (Group ??= SceneObject.GetInParents<ToggleGroup>())?.Members.Add(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => Group?.Members.Remove(this);

    internal override void OnClick() => IsOn = !IsOn || Group?.AllowSwitchOff == false;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        if (isOn)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        Shown?.Invoke(isOn);
        if (notify)
            Changed?.Invoke(isOn);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the one that is on. Code always may.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Active => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    /// <summary>Switches every toggle off.</summary>
    public void SwitchAllOff() => Active?.IsOn = false;
}
