using Vantara.Platform;
using Vantara.Platform.UI;

namespace VantaraSDK.PrismDevKit;

/// <summary>Names a sign-in form's controls for a keyboard. It has no behaviour of its own.</summary>
public sealed class KeyboardLoginControls : Component
{
    /// <summary>The controls, in their order.</summary>
    public IReadOnlyList<Control> options { get; init; } = [];

    /// <summary>The button that the Enter key stands for.</summary>
    public Button? enterOption { get; init; }
}
