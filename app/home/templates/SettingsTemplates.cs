/*
 * Builds the settings page for the phone and the web from the same rows. WebTab puts everything
 * into one list with the article strip, while PhonePage makes a main list and a hidden page for
 * each article, reached by link rows. Both collect labels, switches and buttons through out
 * variables, then hand them to their view, which must get the parts that are in the layout.
 * SwitchRow creates a switch together with its knob and track, and the view initialises it later.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The Settings tab of both layouts.</summary>
internal static class SettingsTemplates
{
    /// <summary>
    /// Distance of the knob's centre from the track's centre. The knob is 52 wide, so at 26 its
    /// edge reaches 52 of the track's half width of 60. That leaves 8, the same as above and below
    /// it: (68 - 52) / 2. Resize the knob or the track, and this has to follow.
    /// </summary>
    private const float KnobTravel = 26;

    // Right of the navigation bar's back button.
    private const float TitleLeft = 150;

    /// <summary>
    /// The canvas starts hidden and without content; PhonePage is passed as a method for
    /// SettingsBuilder to create the page with.
    /// </summary>
    public static SceneObject Tab() =>
        Canvas(SortingOrder.Page).Named("SettingsBuilder").Group(out _, shown: false)
            .With(new SettingsBuilder { tab = TAB.Settings, platformView = NavigationViewMap.Mobile(PhonePage) });

    public static SceneObject WebTab()
    {
        var page = List(
            Section("Preferences", MusicRow(out var music), PushRow(out var push), PreflightRow(out var preflight)),
            Heading("Information"),
            ArticleTemplates.Strip(out var articles),
            Build(out var number, out var configuration),
            LogOut(out var logOut));
        // The popup is added to the tab itself, not to the list, so it does not scroll away with
        // the rows.
        return ListTemplates.Tab(MobileSettingsView.MainTitle, page, out _).Named("WebSettings")
            .Add(SessionTemplates.LogoutPopup(out var popUp))
            .With(new TabView { tab = TAB.Settings }, new WebSettingsView
            {
                articleSelection = articles,
                backGroundMusicController = music,
                notificationController = push,
                preflightModeToggleController = preflight,
                buildNoText = number,
                buildConfigText = configuration,
                LogoutButton = logOut,
                logOutPopUp = popUp,
            });
    }

    /// <summary>A heading, and a card of rows with lines between them.</summary>
    public static SceneObject Section(string heading, params SceneObject[] rows)
    {
        // Three rows get two lines. Each line belongs to the row below it, so a hidden row, such
        // as the preflight one, takes its line along and leaves no stray one in the card.
        foreach (var row in rows.Skip(1))
            row.Add(Divider().Dock(Edge.Top, inset: Theme.Padding));
        return Column(Heading(heading), Card(rows).Gap(0).Padding(0).Masked());
    }

    /// <summary>A row that leads to another page.</summary>
    public static SceneObject LinkRow(Sprite icon, string name, out Button button) =>
        Row(Icon(icon, 54, Theme.Link), Label(Theme.Name, name).Flex(), Icon(Icons.ChevronRight, 48, Theme.DimText))
            .Height(116).Padding(Theme.Padding, 0, Theme.Gap, 0).Clickable(out button);

    private static SceneObject PhonePage()
    {
        // The order here is the order of the links under "Information". Terms, privacy and server
        // pages carry an extra button below the article; the About page has none.
        SubTab[] subTabs =
        [
            SubPage(SubTabNames.About, Icons.Info, "About Kestrel", ArticleTemplates.About()),
            SubPage(SubTabNames.TermsOfService, Icons.Document, "Terms of Use",
                ArticleTemplates.Terms(), SecondaryButton("Read the full terms", out var terms)),
            SubPage(SubTabNames.PrivacyPolicy, Icons.Shield, "Privacy Policy",
                ArticleTemplates.Privacy(), SecondaryButton("Read the full policy", out var privacy)),
            SubPage(SubTabNames.AppEndPoint, Icons.Link, "Server",
                ArticleTemplates.EndPoint(), SecondaryButton("Share the log file", out var shareLog)),
        ];
        // The link rows were built by SubPage and are only placed here, each reached through its
        // button. The labels passed to Build put the version ahead of the build number, which the
        // web page does not show.
        var main = List(
            Section("Preferences",
                SwitchRow(Icons.EyeOff, "Hide scores", "Keep results a surprise", out HideScoreController hideScore),
                MusicRow(out var music),
                PushRow(out var push),
                PreflightRow(out var preflight)),
            Section("Information", [.. subTabs.Select(subTab => subTab.button.SceneObject)]),
            Build(out var number, out var configuration, Small("Version"), Label(Theme.Caption, out var version), Small("·")),
            LogOut(out var logOut));
        // The main list and the article pages are siblings in one column. The article pages start
        // inactive, so at first the main list has the room between title and tab bar to itself.
        var page = Page(
        [
            Row(Label(Theme.Title, MobileSettingsView.MainTitle, out var title))
                .Height(Theme.HeaderHeight).Padding(TitleLeft, 0, Theme.Margin, 0),
            main,
            .. subTabs.Select(subTab => subTab.tab),
            Spacer(Theme.TabBarHeight),
        ]);
        var root = Box(page, SessionTemplates.LogoutPopup(out var popUp)).Named("SettingsPage").Fill();
        var view = new MobileSettingsView
        {
            title = title,
            mainTab = main,
            subTabs = subTabs,
            hideScoreController = hideScore,
            backGroundMusicController = music,
            notificationController = push,
            preflightModeToggleController = preflight,
            termsOfServiceButton = terms,
            privacyButton = privacy,
            versionText = version,
            buildNoText = number,
            buildConfigText = configuration,
            LogoutButton = logOut,
            logOutPopUp = popUp,
        };
        // Hooked up here because the view has no property for this button, and only now that the
        // view exists is there a handler to attach.
        shareLog.Clicked += view.OnShareLogButtonClick;
        return root.With(view);
    }

    /// <summary>
    /// LinkRow's result is reached later through the button's SceneObject. The page itself starts
    /// inactive and must be activated to be seen.
    /// </summary>
    private static SubTab SubPage(SubTabNames name, Sprite icon, string title, params IEnumerable<SceneObject> content)
    {
        LinkRow(icon, title, out var button);
        return new(title, name, List(content).Inactive(), button);
    }

    private static SceneObject MusicRow(out BackGroundMusicToggle music) =>
        SwitchRow(Icons.Volume, "Background music", "Plays while you choose a game", out music);

    private static SceneObject PushRow(out NotificationController push) =>
        SwitchRow(Icons.Bell, "Notifications", "Hear when a new game is ready", out push);

    /// <summary>
    /// The extra column is the parent that SettingsView.SetPreflightMode shows and hides. Without
    /// it the switch's parent would be whatever holds all the rows, and a viewer without access
    /// would lose the whole group. It starts inactive, so the row stays out of sight until access
    /// is confirmed.
    /// </summary>
    private static SceneObject PreflightRow(out PreflightToggleController preflight) =>
        Column(SwitchRow(Icons.Eye, "Preflight mode", "Lists games before they are published", out preflight)).Inactive();

    /// <summary>A tap anywhere on the row flips its switch.</summary>
    private static SceneObject SwitchRow<T>(Sprite icon, string name, string explanation, out T toggle)
        where T : ToggleButtonController, new()
    {
        // The knob starts at the left, which is the off position and agrees with a new switch's
        // toggleOnState of false. Init of ToggleButtonController later takes its travel from this
        // very position.
        var knob = Panel(Color.White, out var knobImage).Rounded(Theme.Round).Size(52).Pin(Anchor.Center, -KnobTravel);
        var track = Panel(Theme.Line, out var trackImage).Rounded(Theme.Round).Size(120, 68).Add(knob);
        var words = Column(4, Label(Theme.Name, name), Label(Theme.Caption, explanation));
        // The button is discarded because ProfileToggle looks it up on its own object. Clickable
        // and the switch must therefore stay on the same row; moved to the track, the button would
        // not be found.
        return Row(Icon(icon, 54, Theme.Link), words.Flex(), track)
            .Height(148).Padding(Theme.Padding, 0).Clickable(out _)
            .With(new T { slider = knobImage, sliderBackground = trackImage }, out toggle);
    }

    /// <summary>
    /// Extra labels come first: the phone's line reads version, build number, configuration, while
    /// the web page passes none and starts with "Build".
    /// </summary>
    private static SceneObject Build(out Label number, out Label configuration, params IEnumerable<SceneObject> before) =>
        Row(10,
            [.. before, Small("Build"), Label(Theme.Caption, out number), Small("·"), Label(Theme.Caption, out configuration)])
            .Justify(Align.Center).Padding(0, Theme.SmallGap);

    private static SceneObject LogOut(out Button button) => SecondaryButton("Log out", out button).Named("LogOut");

    /// <summary>
    /// Used for the web page, the phone's main list and each article page, so a change of margins
    /// here shows in all of them.
    /// </summary>
    private static SceneObject List(params IEnumerable<SceneObject> rows) =>
        ScrollList(new ScrollView(), Column(rows).Padding(Theme.Margin, 0, Theme.Margin, Theme.Gap));

    private static SceneObject Heading(string text) => Row(Label(Theme.Section, text)).Padding(0, Theme.SmallGap, 0, 0);

    private static SceneObject Small(string text) => Label(Theme.Caption, text);
}
