/*
 * Builds the object trees of the sign-in page and the log-out dialog, and hands their controls to
 * the components that run them. The widget calls return controls through out variables, so each
 * tree must be built before the component that takes them. LoginTab passes SignInPage on as a
 * factory rather than a finished page, and LogoutPopup returns its controller to the caller. The
 * private helpers build the repeated pieces, each with its own behaviour attached.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

/// <summary>The sign-in page and the log-out confirmation.</summary>
public static class SessionTemplates
{
    private const float HeroHeight = 760;
    private const float FormMargin = 96;

    /// <summary>The Login tab, whose builder adds the form.</summary>
    public static SceneObject LoginTab() =>
        Canvas(SortingOrder.Page).Named("LoginBuilder").Group(out var page).With(
            new GigyaAuthenticationController { CanvasGroup = page, passwordResetLink = AppSettings.Current.PasswordResetUrl },
            new LoginBuilder { platformView = NavigationViewMap.Mobile(SignInPage) });

    /// <summary>Hidden until its owner, who also initialises it, switches it on.</summary>
    public static SceneObject LogoutPopup(out LogoutController controller) =>
        Canvas(SortingOrder.Popup, Dialog(
            Label(Theme.Heading, "Log out?").Centered(),
            Label(Theme.Body, "Your place in every game is saved, and will be here when you sign in again.").Centered(),
            PrimaryButton("Log out", out var logOut).Named("ConfirmLogOut")
                .Add(Spinner(64, Theme.Text).Pin(Anchor.Right, 40).As(out var spinner)),
            SecondaryButton("Cancel", out var cancel),
            IconButton(Icons.Close, out var close).Pin(Anchor.TopRight, 12, 12)))
        .Named("LogoutPopup").Inactive()
        .With(new LogoutController { closeButton = close, cancelButton = cancel, logoutButton = logOut, waitCursor = spinner },
            out controller);

    /// <summary>
    /// Serves as a template, so each call builds a new tree with new components. CreateMobile
    /// initialises only the view it looks up; SignInView.Init then passes the managers on to the
    /// texts and both link openers.
    /// </summary>
    private static SceneObject SignInPage()
    {
        var settings = AppSettings.Current;
        // Built ahead of the page because the button goes into the password field, while
        // SignInView needs its image to swap the icon.
        var eyeButton = IconButton(Icons.Eye, out var eye, out var eyeImage, 88).Named("ShowPassword");
        // The join link carries a full address as its ID and is opened directly. The legal links
        // carry only words, and OpenHyperLinks tells them apart by position, 0 for privacy and 1
        // for terms, so their order in the text must stay.
        var page = Page(
            Hero(out var headline),
            Column(
                Field("User name", out var userLabel, TextField("you@example.com", out var user).Named("UserNameField")),
                Field("Password", out var passwordLabel, PasswordField("", out var password, eyeButton).Named("PasswordField")),
                Spacer(12),
                PrimaryButton("Sign in", out var signIn).Expose(out Label signInLabel)
                    .Add(Spinner(64, Theme.Text).Pin(Anchor.Center).As(out var spinner)),
                TextButton("Forgot password?", out var forgot).Expose(out Label forgotLabel),
                DemoHint(settings.DemoAccount))
            .Padding(FormMargin, 0),
            Spacer(),
            Column(Theme.SmallGap,
                Linked($"New here? Join at <link=https://{settings.LeagueHost}>{settings.LeagueHost}</link>", true, out var site),
                Linked("<link=privacy>Privacy Policy</link>  ·  <link=terms>Terms of Use</link>", false, out var legal))
            .Padding(Theme.Margin),
            Dropdown(out var environment).Width(260).Pin(Anchor.TopRight, Theme.Margin, Theme.Margin));

        // One object serves both the page and the form: SignInView initialises it, and switches
        // its signIn label together with the controls.
        var texts = new AuthenticationTexts
        {
            loginPagingHeadline = headline,
            userName = userLabel,
            pd = passwordLabel,
            signIn = signInLabel,
            forgotpd = forgotLabel,
        };
        return page.Fill().With(texts, new SignInView
        {
            username = user,
            pd = password,
            currentEyeIcon = eye,
            eyeImage = eyeImage,
            signInButton = signIn,
            forgotPasswordButton = forgot,
            waitCursor = spinner,
            targetDropdown = environment,
            authTexts = texts,
            openHyperLinks = legal,
            siteLink = site,
            passwordResetLink = settings.PasswordResetUrl,
        });
    }

    /// <summary>
    /// The gradient runs from the background colour at alpha 0 to that colour itself, so the
    /// picture fades into the page instead of ending at an edge. The label handed out is the line
    /// below the name, not the name.
    /// </summary>
    private static SceneObject Hero(out Label headline) =>
        Box(
            Picture(out _, Fit.Cover).Fill().With(new AssetPicture { Path = "Art/stadium.jpg" }),
            Box().Gradient(Theme.Background.WithAlpha(0), Theme.Background).Fill(top: 120, bottom: -2),
            Column(0,
                Label(Theme.Display, "KESTREL").Centered(),
                Label(Theme.Body with { Color = Theme.Text.WithAlpha(0.8f) }, "Every play. Every angle.", out headline)
                    .Centered())
            .Dock(Edge.Bottom, 56))
        .Height(HeroHeight);

    /// <summary>
    /// Gives out the caption label, so that its text can be set later. Expose fetches the input
    /// from inside the finished field, which lets text and password fields share this helper and
    /// ties both behaviours to the same input.
    /// </summary>
    private static SceneObject Field(string name, out Label label, SceneObject field) =>
        Column(Theme.SmallGap,
            Label(Theme.Caption, name, out label),
            field.Expose(out InputField input)
                .With(new DontClearInputText { inputField = input }, new InputFieldFocus { inputField = input }));

    /// <summary>
    /// The flag must be set in the initialiser, as here, because OpenHyperLinks reads it once, in
    /// OnCreate, to choose its click handler. With true the link's ID is opened; with false the ID
    /// is ignored and the link's index counts.
    /// </summary>
    private static SceneObject Linked(string text, bool isDirect, out OpenHyperLinks opener) =>
        Label(Theme.Caption, text).Centered().Links(out var links)
            .With(new OpenHyperLinks { links = links, isDirectLink = isDirect }, out opener);

    /// <summary>
    /// Without a demo account a spacer of size 0 takes the card's place, so the column always gets
    /// a child here.
    /// </summary>
    private static SceneObject DemoHint(DemoAccount? account) => account is null
        ? Spacer(0)
        : Card(Row(
            Icon(Icons.Info, 52, Theme.Highlight),
            Column(4,
                Label(Theme.Caption, "Try the demo league with"),
                Label(Theme.Name, $"{account.UserName}  /  {account.Password}").Shrinking()).Flex()));
}
