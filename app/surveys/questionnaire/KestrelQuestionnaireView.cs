/*
 * Runs the questionnaire page from its first question to its thanks. The show event says which
 * game it is about, and UpdateData brings the questions and resets the page. Choices are stored by
 * question index, so turning back shows them again. SetContent redraws the page from the index,
 * the questions and the submitted flag, and must run after any of these changes. Submit reports
 * the answers one by one and then swaps the question for the thanks.
 */
using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>The questionnaire's page: one question at a time, as stars or as choices, and then its thanks.</summary>
public sealed class KestrelQuestionnaireView : BasicSceneComponent, IEventListener
{
    // In the order in which the questions were first answered, which is the order they are reported in.
    private readonly OrderedDictionary<int, KestrelBetaQuestionAnswer> _answerKey = [];
    private IKestrelAnalyticsController? _analytics;
    private List<KestrelBetaQuestion> _questions = [];
    /// <summary>
    /// The game the answers are about; Submit uses it to look up the caption.
    /// </summary>
    private QuestionnaireEventArgs? _subject;
    private int _questionIndex;
    private bool _isSubmitted;
    private string _heading = "";

    public enum QuestionType { stars, choice }

    public required Label mainHeading { get; init; }
    public required Label progress { get; init; }
    public required Label questionText { get; init; }
    public required IReadOnlyList<StarToggle> starRates { get; init; }
    public required IReadOnlyList<Choice> choices { get; init; }
    public required Button nextButton { get; init; }
    public required Button previousButton { get; init; }
    public required Button submitButton { get; init; }
    public required IReadOnlyList<Button> closeButtons { get; init; }
    public required SceneObject starsPanel { get; init; }
    public required SceneObject choicesPanel { get; init; }

    /// <summary>Holds the question, its answers and the buttons that lead on.</summary>
    public required SceneObject questionParent { get; init; }

    /// <summary>Takes the question's place once the answers are in.</summary>
    public required SceneObject subHeading { get; init; }

    public Align hAlignmentDefault { get; init; } = Align.Center;
    public Align vAlignmentDefault { get; init; } = Align.Center;

    /// <summary>
    /// An index without a question, or a question without answers, gives an empty list, so callers
    /// need no checks of their own.
    /// </summary>
    private List<KestrelBetaQuestionAnswer> Answers => _questions.ElementAtOrDefault(_questionIndex)?.answers ?? [];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _analytics = Find<IKestrelAnalyticsController>();
        Listen(QuestionnaireEvents.Show);
        // Each pass has its own index variable, so every handler keeps the position of its own
        // star.
        foreach (var (index, star) in starRates.Index())
            star.button.Clicked += () => Choose(index);
        foreach (var (index, choice) in choices.Index())
            choice.toggle.Clicked += () => Choose(index);
        foreach (var button in closeButtons)
            button.Clicked += Close;
        nextButton.Clicked += () => Turn(1, VAL_BtnQ_Next);
        previousButton.Clicked += () => Turn(-1, VAL_BtnQ_Previous);
        submitButton.Clicked += Submit;
        // No questions are loaded at first, so this hides the question area until UpdateData has
        // been called.
        SetContent();
    }

    /// <summary>
    /// Kept because Submit overwrites the heading, and UpdateData has to put it back.
    /// </summary>
    protected override void OnCreate() => _heading = mainHeading.Text;

    /// <summary>
    /// Events with other arguments, or none, keep the game already known.
    /// </summary>
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) =>
        _subject = args as QuestionnaireEventArgs ?? _subject;

    /// <summary>Starts a questionnaire afresh: its first question, nothing answered and nothing submitted.</summary>
    public void UpdateData(KestrelBetaQuestionnaireDataModel questionnaire)
    {
        (_questions, _questionIndex, _isSubmitted, mainHeading.Text) = (questionnaire.questions ?? [], 0, false, _heading);
        // Answers are stored by question index, so old ones would otherwise appear under the new
        // questions.
        _answerKey.Clear();
        SetContent();
    }

    // Each axis knows only its own names; any other name leaves the page's default.
    private static Align HorizontalAlignmentOf(string? name, Align otherwise) => Capitalised(name) switch
    {
        "Left" or "Justified" or "Flush" => Align.Start,
        "Center" or "Geometry" => Align.Center,
        "Right" => Align.End,
        _ => otherwise,
    };

    private static Align VerticalAlignmentOf(string? name, Align otherwise) => Capitalised(name) switch
    {
        "Top" or "Capline" => Align.Start,
        "Middle" or "Geometry" or "Baseline" => Align.Center,
        "Bottom" => Align.End,
        _ => otherwise,
    };

    /// <summary>
    /// Raises the first letter only: "left" becomes "Left" and is recognised, while "LEFT" stays as
    /// it is and falls back to the default.
    /// </summary>
    private static string Capitalised(string? name) =>
        string.IsNullOrEmpty(name) ? "" : char.ToUpperInvariant(name[0]) + name[1..];

    private void SetContent()
    {
        questionParent.IsActive = !_isSubmitted && _questions.Count > 0;
        subHeading.IsActive = _isSubmitted;
        if (!questionParent.IsActive)
            return;

        // The index is in range here: there is at least one question, UpdateData starts at 0 and
        // Turn clamps.
        var question = _questions[_questionIndex];
        progress.Text = $"Question {_questionIndex + 1} of {_questions.Count}";
        questionText.Text = question.questionText ?? "";
        questionText.Style = questionText.Style with
        {
            Align = HorizontalAlignmentOf(question.alignment?.alignH, hAlignmentDefault),
            VerticalAlign = VerticalAlignmentOf(question.alignment?.alignV, vAlignmentDefault),
        };
        // The match is exact, so "Stars" or a missing type shows the list of choices.
        starsPanel.IsActive = question.answerType == nameof(QuestionType.stars);
        choicesPanel.IsActive = !starsPanel.IsActive;
        previousButton.SceneObject.IsActive = _questionIndex > 0;
        // Submit takes the place of next on the last question; with a single question it shows at
        // once, and previous stays hidden.
        submitButton.SceneObject.IsActive = _questionIndex == _questions.Count - 1;
        nextButton.SceneObject.IsActive = !submitButton.SceneObject.IsActive;
        ShowAnswers();
    }

    private void ShowAnswers()
    {
        // The answer is a record, so it is found by its text and value. An unanswered question
        // gives -1.
        var chosen = _answerKey.TryGetValue(_questionIndex, out var answer) ? Answers.IndexOf(answer) : -1;
        // Stars fill up to the chosen one: index 2 lights the first three, and -1 lights none.
        // Stars beyond the number of answers are hidden.
        foreach (var (index, star) in starRates.Index())
            (star.SceneObject.IsActive, star.isOn) = (index < Answers.Count, index <= chosen);
        foreach (var (index, choice) in choices.Index())
        {
            choice.toggle.SceneObject.IsActive = index < Answers.Count;
            // Only the chosen entry is on, which makes the toggles act as a single choice. Setting
            // them is part of the redraw and not a tap.
            choice.toggle.SetSilently(index == chosen);
            choice.answerText.Text = Answers.ElementAtOrDefault(index)?.text ?? "";
        }
    }

    private void Choose(int index)
    {
        // A control without a matching answer changes nothing.
        if (Answers.ElementAtOrDefault(index) is not { } answer)
            return;
        // A changed answer replaces the old one but keeps its place in the reporting order.
        _answerKey[_questionIndex] = answer;
        ShowAnswers();
    }

    // Without questions there is no page to turn to, but the tap is still reported.
    private void Turn(int pages, string buttonName)
    {
        if (_questions.Count > 0)
        {
            // Stops at both ends: with three questions, going on from index 2 stays at 2, and
            // going back from 0 stays at 0.
            _questionIndex = Math.Clamp(_questionIndex + pages, 0, _questions.Count - 1);
            SetContent();
        }
        _analytics?.LogTap(buttonName);
    }

    /// <summary>
    /// Hides nothing itself; the event tells the listeners, among them the controller that lowers
    /// its presenting flag.
    /// </summary>
    private void Close()
    {
        Send(QuestionnaireEvents.Close);
        _analytics?.LogTap(VAL_BtnQ_Close);
    }

    private void Submit()
    {
        var caption = Find<IKestrelQuestionnaireController>()?.GetCaptionLine(_subject?.gameId, _subject?.contentId);
        // Sends one event for each answered question. Questions that were skipped have no entry
        // and are not reported.
        foreach (var (index, answer) in _answerKey)
        {
            _analytics?.logEvent(EVT_InAppFeedback, new()
            {
                [PARM_Question] = _questions.ElementAtOrDefault(index)?.questionText,
                [PARM_Answer] = answer.value.ToString(CultureInfo.InvariantCulture),
                [PARM_TileCaption] = caption,
            });
        }
        (_isSubmitted, mainHeading.Text) = (true, "Submitted");
        SetContent();
        _analytics?.LogTap(VAL_BtnQ_Submit);
    }

    public sealed record Choice(Toggle toggle, Label answerText);
}
