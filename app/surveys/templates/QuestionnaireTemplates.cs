/*
 * Assembles the questionnaire's scene tree and wires its widgets to the components that drive it.
 * Questionnaire makes the pop-up canvas, the builder and the controller, and passes Sheet on as
 * the method that makes the page. Sheet collects its widgets through out variables and hands them
 * to KestrelQuestionnaireView, with Star and Answer supplying the repeated controls.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The questionnaire that the home screen shows after a game.</summary>
public static class QuestionnaireTemplates
{
    /// <summary>
    /// Sets both the number of stars and the number of answer rows, so a change here alters both.
    /// </summary>
    private const int AnswerSlots = 5;

    public static SceneObject Questionnaire()
    {
        // The group starts hidden and is the same one the view gets as rootCanvasGroup, so the
        // view's events act on this canvas.
        var view = Canvas(SortingOrder.Popup).Group(out var group, shown: false)
            .With(new OptionalQuestionnaireView { rootCanvasGroup = group, platformView = NavigationViewMap.Mobile(Sheet) });
        var builder = new KestrelQuestionnaireBuilder { dataView = view };
        return new SceneObject("Questionnaire", Templates.Holding(builder), view)
            .With(new KestrelQuestionnaireController { components = [builder] });
    }

    private static SceneObject Sheet()
    {
        // ToList is needed because the stars are read twice, for the row and for starRates. A lazy
        // sequence would run Star again and give the view stars that are not on the page.
        var stars = Enumerable.Range(1, AnswerSlots).Select(Star).ToList();
        var choices = Enumerable.Range(1, AnswerSlots).Select(_ => Answer()).ToList();
        // The question page and the thanks column are siblings in one panel, and the view receives
        // both.
        return Scrim(DialogPanel(
            Label(Theme.Heading, "How was the game?", out var heading).Centered(),
            Column(
                Label(Theme.Section, out var progress).Centered(),
                Label(Theme.Headline, out var question).Wrapped().MinSize(height: 130),
                Row(Theme.SmallGap, stars.Select(star => star.SceneObject)).Justify(Align.Center).Padding(0, 24)
                    .As(out var rating),
                Column(16, choices.Select(choice => choice.toggle.SceneObject)).With(new ToggleGroup()).As(out var list),
                Spacer(0),
                Row(SecondaryButton("Previous", out var previous).Flex(), PrimaryButton("Next", out var next).Flex(),
                    PrimaryButton("Submit", out var submit).Flex()))
            .As(out var page),
            Column(36,
                Icon(Icons.CheckCircle, 160, Theme.Success).AlignSelf(Align.Center),
                Label(Theme.Body, "Thank you. Your answers shape how we film the next game.").Centered(),
                PrimaryButton("Done", out var done))
            .As(out var thanks),
            IconButton(Icons.Close, out var close).Named("CloseQuestionnaire").Pin(Anchor.TopRight, 12, 12)).Width(940))
        .ClosedByBackKey(close).With(new KestrelQuestionnaireView
        {
            mainHeading = heading,
            progress = progress,
            questionText = question,
            starRates = stars,
            choices = choices,
            nextButton = next,
            previousButton = previous,
            submitButton = submit,
            closeButtons = [close, done],
            starsPanel = rating,
            choicesPanel = list,
            questionParent = page,
            subHeading = thanks,
        });
    }

    /// <summary>
    /// The lit star lies over the outline and starts inactive, so isOn is false at first. The
    /// rating goes into the name alone: 3 gives "Star3".
    /// </summary>
    private static StarToggle Star(int rating) =>
        Stack(Icon(Icons.StarOutline, 116, Theme.DimText), Icon(Icons.Star, 116, Theme.Highlight).Inactive().As(out var lit))
            .Named($"Star{rating}").Size(140).Rounded(Theme.Round).Clickable(out var button)
            .Attach(new StarToggle { button = button, checkMark = lit });

    private static KestrelQuestionnaireView.Choice Answer()
    {
        // This calls the widget method from the static import; the return type is the view's
        // nested Choice.
        Choice("", out var toggle, out var text);
        return new(toggle, text);
    }
}
