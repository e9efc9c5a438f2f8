namespace VantaraApps.KestrelBeta;

public static class TransitionEvents
{
    /// <summary>With <see cref="TransitionEventArgs"/>.</summary>
    public const string SceneSwitch = "=-=-=-=-=SCENE SWITCH EVENT ID=-=-=-=-=";

    /// <summary>The scene is about to be left.</summary>
    public const string PreSceneSwitch = "=-=-=-=-=PRE SCENE SWITCH EVENT ID=-=-=-=-=";
}

/// <summary>Moves the app between its scenes.</summary>
public interface ITransitionController : ISceneComponent
{
    string SceneSwitch => TransitionEvents.SceneSwitch;
    string PreSceneSwitch => TransitionEvents.PreSceneSwitch;
}

public sealed class TransitionEventArgs : EventArgs
{
    public bool loadAsAsync { get; init; }

    /// <summary>The play request to deliver in the next scene.</summary>
    public VideoEventArgs? videoEventArgs { get; init; }
}
