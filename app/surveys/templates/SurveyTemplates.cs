/*
 * Lays out the survey list and its tiles, and two invitations built on one shared dialog. Each
 * public method returns a finished scene object whose components already hold their widgets,
 * collected through out variables as the arguments are evaluated. Tab passes List on as a method,
 * and List does the same with Tile, so those parts are made when the receiver calls for them.
 * Reminder and EndOfVideoOffer differ in their message, buttons and components.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The Survey tab with its tiles, and the two pop-ups that offer a survey.</summary>
public static class SurveyTemplates
{
    /// <summary>
    /// The box's view and the tab's canvas group leave through out variables, because SurveyBuilder
    /// on the enclosing tab needs both.
    /// </summary>
    public static SceneObject Tab() =>
        ListTemplates.Tab("Surveys",
            Box().With(new OptionalSurveyView { platformView = NavigationViewMap.Mobile(List) }, out var view), out var page)
        .Named("SurveyBuilder").With(new SurveyBuilder { CanvasGroup = page, dataView = view });

    /// <summary>
    /// Just the dialog inside starts inactive; the outer object, which carries the view, is left as
    /// created.
    /// </summary>
    public static SceneObject Reminder() =>
        new SceneObject("SurveyReminder",
            Invitation("A survey is waiting", Label(Theme.Body, "Tell us what you made of the games you watched.").Centered(),
                PrimaryButton("Go to surveys", out var go), SecondaryButton("Not now", out var close))
            .With(new KestrelReminderPopUpControls { gotoSurveyButton = go, closeButton = close }, out var controls))
        .With(new KestrelSurveyReminderView { mobilePopUp = controls });

    /// <summary>
    /// The title label gets no text here; it is handed to ConsumptionSurveyView as gameTitle.
    /// </summary>
    public static SceneObject EndOfVideoOffer() =>
        new SceneObject("SurveyOffer",
            Invitation("How was this game?",
                Column(Theme.SmallGap,
                    Label(Theme.Name, out var title).Wrapped(2).Centered(),
                    Label(Theme.Body, "A short survey opens in your browser.").Centered()),
                PrimaryButton("Take the survey", out var ok), SecondaryButton("Not now", out var cancel))
            .With(new ConsumptionSurveyView { okButton = ok, cancelButton = cancel, gameTitle = title }, out var view))
        .With(new ConsumptionSurveyCheckController { view = view });

    /// <summary>
    /// The back key is bound to the decline button, so the object passed as decline must carry a
    /// Button itself.
    /// </summary>
    private static SceneObject Invitation(string title, SceneObject message, SceneObject accept, SceneObject decline) =>
        Canvas(SortingOrder.Popup, Dialog(
            Icon(Icons.Survey, 104, Theme.Highlight).AlignSelf(Align.Center),
            Label(Theme.Heading, title).Centered(),
            message,
            Column(accept, decline)))
        .ClosedByBackKey(decline.Get<Button>()!).Inactive();

    /// <summary>
    /// The view receives the Tile method and not a finished tile, so each call gives a new one.
    /// </summary>
    private static SceneObject List() =>
        ListTemplates.Refreshable(TAB.Survey, out var tiles,
            EmptyState(Icons.Survey, "No surveys yet", "Watch a game for a minute or more, and its survey appears here.")
                .Fill().As(out var empty))
        .With(new SurveyView { eventListContainer = tiles, surveyTile = Tile, emptyState = empty });

    /// <summary>
    /// A tile has room for two games with a separator between them. DisabledAlpha is 1 so that a
    /// disabled tile does not fade. The tag is passed twice, as an object and as the transform.
    /// </summary>
    private static SceneObject Tile() =>
        Card(
            Row(Row(10, Label(Theme.Caption, "Week"), Label(Theme.Caption, out var week)), Spacer(),
                // The tile gives the tag its width from its word, so the pill keeps no side padding of its own.
                Pill("New", out var status).Padding(0, 7).Width(0).As(out var tag),
                Icon(Icons.Clock, 44, Theme.DimText).As(out var expired)),
            Row(
                Column(GameLine(out var first), Divider().As(out var separator), GameLine(out var second)).Flex(),
                Label(Theme.Name with { Color = Theme.Link }, out var action).Wrapped().TextAlign(Align.End),
                Icon(Icons.ChevronRight, 48, Theme.Link).As(out var arrow)))
        .Named("SurveyTile").Clickable(out var button).Set<Button>(control => control.DisabledAlpha = 1).Group(out var group)
        .With(new SurveyTileView
        {
            button = button,
            canvasGroup = group,
            weekNumber = week,
            firstGame = first,
            secondGame = second,
            gameSeparator = separator,
            surveyStatus = status,
            completeStatus = action,
            newStatus = tag,
            expiredStatus = expired,
            arrowIndicator = arrow,
            newStatusTransform = tag.Transform,
        });

    /// <summary>
    /// The row goes back to the caller for the layout, while the line gives the tile's view access
    /// to the parts inside it.
    /// </summary>
    private static SceneObject GameLine(out SurveyGameLine line)
    {
        var row = Row(
            Row(4, TeamLogoView.Create(88, out var away), TeamLogoView.Create(88, out var home)),
            Column(2, Label(Theme.Headline, out var teams), Label(Theme.Date, out var date)).Flex());
        // Away and home come from the same kind of call, as do teams and date, so swapping either
        // pair would still compile.
        line = new SurveyGameLine(row, away, home, teams, date);
        return row;
    }
}
