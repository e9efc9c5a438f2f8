/*
 * Activates the panel of the clicked button, colours that button, and undoes both for the entry
 * chosen before, which _previousSelected remembers. Init gives each map entry a click handler that
 * passes the entry's index to OnArticleButtonClicked. ArticleButton finds its button and label at
 * first use and applies the colours.
 */
namespace VantaraApps.KestrelBeta;

public enum ArticleNames { About, TermsOfService, PrivacyPolicy, AppEndPoint }

public sealed record ArticleMap(ArticleButton button, SceneObject panel, ArticleNames articleNames);

/// <summary>A strip of buttons, each of which shows its article in place of the one before.</summary>
public sealed class ArticleSelection : BasicSceneComponent
{
    private ArticleMap? _previousSelected;

    public IReadOnlyList<ArticleMap> articleMap { get; init; } = [];
    public Color defaultButtonColor { get; init; }
    public Color defaultButtonTextColor { get; init; }
    public Color selectionButtonColor { get; init; }
    public Color selectionButtonTextColor { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // Clicks have no effect until the handlers are attached a frame later. Init should run
        // once, as a second set of handlers would log each click twice.
        After(Wait.Frame, () =>
        {
            foreach (var (index, article) in articleMap.Index())
                article.button.Button.Clicked += () => OnArticleButtonClicked(index);
        });
    }

    public void OnArticleButtonClicked(int index)
    {
        var article = articleMap[index];
        // Resetting comes before selecting, so a click on the selected button leaves its panel
        // open; the other order would hide it. Before the first click there is nothing to reset.
        _previousSelected?.button.SetColor(defaultButtonColor, defaultButtonTextColor);
        _previousSelected?.panel.IsActive = false;
        article.button.SetColor(selectionButtonColor, selectionButtonTextColor);
        article.panel.IsActive = true;
        _previousSelected = article;
        if (TapName(article.articleNames) is { } name)
            Find<IKestrelAnalyticsController>()?.LogTap(name);
    }

    private static string? TapName(ArticleNames article) => article switch
    {
        ArticleNames.About => VAL_Set_About,
        ArticleNames.TermsOfService => VAL_Set_TsCs,
        ArticleNames.PrivacyPolicy => VAL_Set_Privacy,
        _ => null,
    };
}

/// <summary>One button of the article strip.</summary>
public sealed class ArticleButton : Component
{
    public Button Button => field ??= SceneObject.Get<Button>()!;
    /// <summary>
    /// The object needs a label beneath it, because the first one found is taken without a check.
    /// </summary>
    public Label Text => field ??= SceneObject.GetAllInChildren<Label>()[0];

    public void SetColor(Color buttonColor, Color textColor)
    {
        SceneObject.Background(buttonColor);
        Text.Color = textColor;
    }
}
