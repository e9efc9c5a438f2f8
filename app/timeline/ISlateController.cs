namespace VantaraSDK.TimeLine;

public static class SlateEvents
{
    /// <summary>With <see cref="SlateEventArgs.isEnabled"/>: a card came or went.</summary>
    public const string Enabled = "====*SLATE IS ENABLED*====";

    /// <summary>With <see cref="SlateEventArgs.index"/>: show the card of that timeline element.</summary>
    public const string Create = "====*SLATE CREATION*====";
    public const string PlayAnimation = "=-=-=-=-=PLAY SLATE ANIMATION=-=-=-=-=";
    public const string PauseAnimation = "=-=-=-=-=PAUSE SLATE ANIMATION=-=-=-=-=";
    public const string Hide = "=-=-=-=-=HIDE CURRENT SLATE=-=-=-=-=";
}

/// <summary>The overlay that shows a slate card between two plays.</summary>
public interface ISlateController : ISceneComponent
{
    string SlateEnabledEvent => SlateEvents.Enabled;
    string SlateCreationEvent => SlateEvents.Create;
    string SlateAnimPlayEvent => SlateEvents.PlayAnimation;
    string SlateAnimPauseEvent => SlateEvents.PauseAnimation;
    string HideSlateEvent => SlateEvents.Hide;

    /// <summary>A card is shown.</summary>
    bool isSlateEnabled { get; set; }

    /// <summary>The card's reveal or its hold is running.</summary>
    bool isSlateAnimating { get; }

    /// <summary>A paused card was resumed, and the rest of its hold is running.</summary>
    bool isSlateResumed { get; }
}

public sealed class SlateEventArgs : EventArgs
{
    public SlateEventArgs(bool isEnabled) => this.isEnabled = isEnabled;

    public SlateEventArgs(int index) => this.index = index;

    public bool isEnabled { get; }
    public int index { get; }
}
