/*
 * Builds the article cards, and the strip that offers them behind a row of buttons. Strip has
 * Entry pair each button with its article, lays out both, and hands the same pairs to an
 * ArticleSelection for the page to initialise. The phone's settings page skips the strip and puts
 * the bare articles on pages of its own. Each call builds new objects, so no two pages share a
 * card.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The articles that the help and settings pages share.</summary>
internal static class ArticleTemplates
{
    /// <summary>A row of buttons, and below it the article that was chosen.</summary>
    public static SceneObject Strip(out ArticleSelection selection)
    {
        // The order here is the order of the buttons and of the panels below them. An article
        // added here appears on the help page and the web settings page, but not on the phone's
        // settings page, which lists its own.
        ArticleMap[] articles =
        [
            Entry(ArticleNames.About, "About", About()),
            Entry(ArticleNames.TermsOfService, "Terms", Terms()),
            Entry(ArticleNames.PrivacyPolicy, "Privacy", Privacy()),
            Entry(ArticleNames.AppEndPoint, "Server", EndPoint()),
        ];
        // The array is already complete, so going through it here and again for the panels reads
        // the same objects and builds none twice.
        var buttons = Row(Theme.SmallGap, articles.Select(article => article.button.SceneObject));
        return Column([buttons, .. articles.Select(article => article.panel)]).Named("Articles").With(new ArticleSelection
        {
            articleMap = articles,
            defaultButtonColor = Theme.Surface,
            defaultButtonTextColor = Theme.DimText,
            selectionButtonColor = Theme.Accent,
            selectionButtonTextColor = Theme.Text,
        }, out selection);
    }

    public static SceneObject About() => Article(
        Passage("Every play. Every angle.", "Kestrel turns a game into a film that you direct."),
        Passage("Straight to the action", "Jump from play to play. Cards between the plays keep you up with the score."),
        Passage("Inside the big plays", "Switch to a player’s camera or look around in 360 degrees, then carry on."));

    public static SceneObject Terms() => Article(
        Passage("The service", "Kestrel lets you watch the league’s games for your own, private use."),
        Passage("Your account", "Your account is yours alone. Keep your password to yourself, and log out on shared devices."),
        Passage("In full", "This is a summary. The terms on the league’s site are the ones that apply."));

    public static SceneObject Privacy() => Article(
        Passage("What is stored", "Your settings, your place in each game, and which tutorials and surveys you have seen."),
        Passage("What is measured", "Which buttons are pressed and how well video plays. Your password is never part of that."),
        Passage("In full", "This is a summary. The policy on the league’s site is the one that applies."));

    /// <summary>
    /// The two value labels are created while the arguments of Article are evaluated, so they exist
    /// by the time With passes them to the component that receives them.
    /// </summary>
    public static SceneObject EndPoint() => Article(
        Passage("Your connection", "Support may ask which of the league’s servers this app talks to."),
        Fact("Environment", out var environment),
        Fact("Server", out var server))
        .With(new EndPointArticle { environmentText = environment, serverText = server });

    /// <summary>A name at the left, and its value at the right.</summary>
    public static SceneObject Fact(string name, out Label value) =>
        Row(Label(Theme.Field with { Size = 36, Color = Theme.DimText }, name), Spacer(), Label(Theme.Name, out value));

    private static ArticleMap Entry(ArticleNames name, string caption, SceneObject article)
    {
        // The built object is not kept in a variable: Strip gets it back through the
        // ArticleButton's SceneObject. For About the object is named "AboutButton".
        Stack(Label(Theme.Name with { Color = Theme.DimText }, caption).Centered()).Named($"{name}Button").Height(96).Flex()
            .Background(Theme.Surface, Theme.Round).Clickable(out _).With(new ArticleButton(), out var button);
        // Articles start hidden, so the strip shows buttons alone until a panel is activated.
        return new(button, article.Inactive(), name);
    }

    private static SceneObject Article(params IEnumerable<SceneObject> passages) =>
        Card(passages).Named("Article").Gap(Theme.Padding).Padding(Theme.Padding, 40);

    private static SceneObject Passage(string heading, string text) =>
        Column(Theme.SmallGap, Label(Theme.Headline, heading), Label(Theme.Body, text));
}
