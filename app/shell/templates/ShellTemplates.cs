using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class ShellTemplates
{
    public static SceneObject Input() =>
        new SceneObject("Input", new SceneObject("Swipes").With(new SwipeManager(), out var swipes))
            .With(new InputController { swipeManager = swipes });

    /// <summary>Its spinner takes no clicks, so that the viewer can leave a video that is slow to start.</summary>
    public static SceneObject Transitions(string nextScene) =>
        Canvas(SortingOrder.Transition, Spinner(190).Named("WaitSpinner").Inactive().As(out var spinner))
            .Named("Transitions")
            .With(new TransitionController
            {
                nextScene = nextScene,
                sessionExpireScene = SceneNames.SignIn,
                waitSpinner = spinner,
            });
}
