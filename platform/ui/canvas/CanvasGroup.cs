namespace Vantara.Platform.UI;

/// <summary>Fades, disables or lets input through everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the opacity. What is faded out completely takes no input.</summary>
    public float Alpha { get; set => SetVisual(ref field, value); } = 1;

    /// <summary>Whether the controls respond.</summary>
    public bool Interactable { get; set => SetVisual(ref field, value); } = true;

    /// <summary>Whether the pointer meets it at all.</summary>
    public bool BlocksRaycasts { get; set => SetVisual(ref field, value); } = true;

    /// <summary>Shows it with its input, or hides it without.</summary>
    public void SetShown(bool shown) => (Alpha, Interactable, BlocksRaycasts) = (shown ? 1 : 0, shown, shown);

    /// <summary>Animates the alpha.</summary>
    public Tween FadeTo(float alpha, float seconds) => Tweens.To(this, () => Alpha, value => Alpha = value, alpha, seconds);
}
