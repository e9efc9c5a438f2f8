/*
 * Builds the alert pop-ups from a table. Alerts hands its controller a factory; when that runs,
 * Popups turns each Catalogue row into a pop-up through Popup, adds the slow-connection notice,
 * and puts them on one canvas under an AlertPopupController. Each pop-up is paired with its
 * AlertPopupEvent kind, and each button carries the input event it stands for. The isVideo flag
 * selects the wide layout and adds a way out to the offline alert.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraApps.KestrelBeta.AlertPopupEvent;
using Does = VantaraApps.KestrelBeta.InteractableInputEventType;

namespace VantaraApps.KestrelBeta;

internal static class AlertTemplates
{
    private const string TroubleTitle = "Something went wrong";

    /// <summary>
    /// The lambda delays the building until the view map calls it, and Catalogue reads the active
    /// scene at that moment, not when Alerts is called.
    /// </summary>
    public static KestrelAlertPopupController Alerts(bool isVideo) =>
        new() { isConsumption = isVideo, platformView = NavigationViewMap.Mobile(() => Popups(isVideo)) };

    private static SceneObject Popups(bool isVideo)
    {
        // One veil serves every catalogue pop-up; the slow-connection notice is not given it, so
        // the video stays uncovered.
        var veil = Scrim().Inactive();
        List<GeneralPopup> popups =
        [
            new(LowNetwork, Notice("Slow connection", "The video may pause now and then.")),
            .. Catalogue(isVideo).Select(alert => new GeneralPopup(alert.Kind, Popup(alert, veil, isVideo))),
        ];
        // The canvas is captured with its children already in place, so the initialiser below can
        // search it for link handlers. The search includes inactive objects because each pop-up's
        // body starts inactive.
        return Canvas(SortingOrder.Alerts, [veil, .. popups.Select(popup => popup.popupData.SceneObject)]).As(out var canvas)
            .With(new AlertPopupController
            {
                generalPopupList = popups,
                openHyperLinks = canvas.GetAllInChildren<OpenHyperLinks>(includeInactive: true),
                loginSceneName = SceneNames.SignIn,
                defaultWebServiceCaption = TroubleTitle,
                webServiceTitles =
                [
                    new(0, "We can’t reach Kestrel"), new(401, "We couldn’t verify you"), new(403, "Not available"),
                    new(404, "Not found"), new(408, "That took too long"), new(500, "Trouble on our side"),
                    new(502, "Trouble on our side"), new(503, "Back in a moment"),
                ],
                kError400 = "Our servers didn’t understand the request. Please try again.",
                kError401 = "Please try again. If this keeps happening, sign out and back in.",
                kError403 = "Your account can’t open this right now. Please try again later.",
                kError404 = "We couldn’t find what you were looking for. Please try again later.",
                kError408 = "Check your connection and try again.",
                kError500 = "Our servers ran into a problem. Please try again in a moment.",
                kError502 = "Our servers aren’t answering. Please try again in a moment.",
                kLoadError = "The video couldn’t be loaded. Please try again.",
                kVideoMissing = "This video isn’t available right now. Please check back later.",
            });
    }

    /// <summary>
    /// One row for each kind of alert: title, text, main answer and an optional second one. To add
    /// an alert, add a row; a null second answer gives a single button.
    /// </summary>
    private static Alert[] Catalogue(bool isVideo)
    {
        Answer tryAgain = new("Try again", Does.TryAgain), ok = new("OK", Does.DismissPopupClick);
        // Offered beside "Try again" on the offline alert only in the video scene, but on both
        // video error alerts regardless of isVideo.
        var goBack = new Answer("Go back", Does.Exit);

        // The splash has nothing else to press when the stored session never gets an answer.
        var signOut = Engine.Current.Scenes.ActiveName == SceneNames.Splash ? new Answer("Sign out", Does.Logout) : null;
        const string slow = "Our servers didn’t answer in time. Check your connection and try again.";
        return
        [
            new(NetworkError, "You’re offline", "Check your connection. We’ll pick up where you left off.",
                new("Try again", Does.NetworkTryAgain), isVideo ? goBack : null),
            new(VideoError, "We can’t play this video", "", goBack),
            new(VideoErrorWithRetryOption, "Playback stopped", "", new("Try again", Does.Videoplay), goBack),
            new(ServiceError, TroubleTitle, "", tryAgain, signOut),
            new(LoginFaiure, "Couldn’t sign you in", "Check your user name and password.", new("OK", Does.ClearCredentials)),
            new(LoginAPIFailure, "Sign-in is unavailable", "We couldn’t reach the sign-in service. Please try again soon.", ok),
            new(NotBetaUser, "You’re not on the roster yet", $"This account has no access to Kestrel.{SupportLink()}",
                new("OK", Does.Logout)),
            new(LoginTimeOut, "Sign-in took too long", slow, ok),
            new(ServiceTimeOut, "That took too long", slow, tryAgain),
            new(SessionTimeOut, "We can’t reach Kestrel", slow, tryAgain, signOut),
            new(SessionExpire, "Your session has expired", "Sign in again to keep watching.", new("Sign in again", Does.Logout)),
        ];
    }

    /// <summary>
    /// A null or empty address gives no markup, so the message ends after its sentence and Popup
    /// attaches no link handler.
    /// </summary>
    private static string SupportLink() =>
        AppSettings.Current.SupportUrl is { Length: > 0 } address ? $"<br><link=\"{address}\"><u>Contact support</u></link>" : "";

    /// <summary>
    /// Assembles the words, one or two buttons and the panel, then hands the same objects to an
    /// AlertPopupView, which can reach them without searching.
    /// </summary>
    private static AlertPopupView Popup(Alert alert, SceneObject veil, bool isVideo)
    {
        var words = Words(alert.Title, alert.Text, out var title, out var text);
        // Of the catalogue's texts, only the one for NotBetaUser can contain a link, and only when
        // a support address is configured.
        if (alert.Text.Contains("<link"))
            text.SceneObject.Links(out var links).With(new OpenHyperLinks { links = links, isDirectLink = true });
        var action = Act(PrimaryButton(alert.Action.Label, out _), alert.Action);
        var dismissal = alert.Dismissal is { } other ? Act(SecondaryButton(other.Label, out _), other) : null;
        // The main action comes first, which puts it at the head of the dialog's column; WidePanel
        // relies on this order when it reverses the buttons.
        SceneObject[] buttons = dismissal is null ? [action.SceneObject] : [action.SceneObject, dismissal.SceneObject];
        var panel = isVideo ? WidePanel(words, buttons) : DialogPanel(words, Column(buttons)).Gap(64);
        // Named after its kind, such as "LoginTimeOut", which makes a pop-up easy to find in the
        // scene tree.
        return Holder(panel).Named(alert.Kind.ToString()).Attach(new AlertPopupView
        {
            popupBG = panel,
            popupTitle = title,
            popupText = text,
            actionButton = action,
            dismissalButton = dismissal,
            referenceActionButton = dismissal,
            alertBackground = veil,
        });
    }

    /// <summary>Laid out for the video scene's large type, and drawn at about half that size.</summary>
    private static SceneObject WidePanel(SceneObject words, SceneObject[] buttons)
    {
        // Sizes here are before scaling: at 0.52 a button of 640 × 176 is drawn at about 333 × 92,
        // and its type of 60 at about 31.
        foreach (var button in buttons)
        {
            button.Size(640, 176).Expose(out Label label);
            label.FontSize = 60;
        }
        // Reversing puts the main action last in the row, after the dismissal. The corner radius
        // is doubled to make up for the scaling: 2 × 0.52 is close to the normal radius.
        return Scaled(0.52f, DialogPanel(words.Gap(48), Row(48, buttons.Reverse()).Justify(Align.Center))
            .Width(1900).Padding(140, 130, 140, 120).Rounded(2 * Theme.DialogRadius));
    }

    /// <summary>A passing word over the video, which plays on and stays within reach.</summary>
    private static AlertPopupView Notice(string heading, string message)
    {
        // The width of 1900 is drawn at 722, since 1900 × 0.38 = 722.
        var panel = Scaled(0.38f, Column(Words(heading, message, out var title, out var text))
            .Width(1900).Padding(80, 56).Background(Theme.Raised, 80).Pin(Anchor.Top, 0, 150));
        // It has no buttons, so it has to be marked for automatic dismissal.
        return Holder(panel).Named(nameof(LowNetwork)).Attach(
            new AlertPopupView { PopupData = new(autoDismiss: true), popupBG = panel, popupTitle = title, popupText = text });
    }

    /// <summary>
    /// Passes both labels out, because the pop-up view needs them and they would otherwise be
    /// buried in the column.
    /// </summary>
    private static SceneObject Words(string heading, string message, out Label title, out Label text) =>
        Column(32, Label(Theme.Heading, heading, out title).Centered(), Label(Theme.Body, message, out text).Centered());

    /// <summary>
    /// Hides a pop-up twice over: its body is inactive and its group has zero alpha. Both have to
    /// change before anything is seen.
    /// </summary>
    private static SceneObject Holder(SceneObject body) => Box(body.Inactive()).Fill().With(new CanvasGroup { Alpha = 0 });

    /// <summary>
    /// The button only records which input event it means; carrying it out is left to whatever
    /// handles that event.
    /// </summary>
    private static AlertPopupButtons Act(SceneObject button, Answer answer) =>
        button.Attach(new AlertPopupButtons { eventAction = answer.Does });

    /// <summary>
    /// Scales width and height alike, leaves depth at 1, and returns the same panel so that calls
    /// can be chained.
    /// </summary>
    private static SceneObject Scaled(float scale, SceneObject panel)
    {
        panel.Transform.LocalScale = new Vector3(scale, scale, 1);
        return panel;
    }

    /// <summary>
    /// The property Does shares its name with the alias for InteractableInputEventType: answer.Does
    /// is a value, while Does.Exit in Catalogue names a member of the enum.
    /// </summary>
    private sealed record Answer(string Label, Does Does);

    private sealed record Alert(AlertPopupEvent Kind, string Title, string Text, Answer Action, Answer? Dismissal = null);
}
