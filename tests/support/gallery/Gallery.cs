/*
 * Builds a scene with a header, four pages and a tab bar, and apart from it a slate of two team
 * halves. Scene creates all the pages inactive and pairs each with a name from Tabs; the toggle
 * that Tab attaches then shows or hides its page. Form gets a callback into Scene, through which
 * its buttons and links open the one shared dialog. Controls hand back their parts as out
 * variables, so values and click handlers are set after the tree around them is built.
 */
using Vantara.Platform;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Kestrel.Testing;

/// <summary>A scene that uses every control of the toolkit, on four tabs.</summary>
public static class Gallery
{
    /// <summary>
    /// The order must match the pages array in Scene, which looks names up by index: a fifth page
    /// without a fifth name would fail with an index out of range. The names serve both as tab
    /// labels and as the values that Scene compares with its argument.
    /// </summary>
    public static readonly IReadOnlyList<string> Tabs = ["Form", "Games", "Player", "Icons"];

    /// <summary>The scene, open at one of its <see cref="Tabs"/>.</summary>
    public static SceneObject Scene(string tab = "Form")
    {
        // Built before the pages because Form takes Say as a delegate, and Say captures both the
        // dialog and its message label.
        var dialog = Dialog(
            Label(Theme.Heading, "You’re offline").Centered(),
            Label(Theme.Body, out var message).Centered(),
            Spacer(0),
            PrimaryButton("Try again", out var dismiss)).Inactive();
        // Only hides the dialog, so that Say can fill and show the same one again.
        dismiss.Clicked += () => dialog.IsActive = false;

        (Sprite Icon, SceneObject Page)[] pages =
        [
            (Icons.Survey, Form(Say)), (Icons.Games, Games(cards: 300)), (Icons.Camera, Player()), (Icons.Help, IconSheet()),
        ];
        // Each page goes into the stack inactive and also to its tab, whose toggle turns it on.
        // The comparison with the argument is exact, so a name that is not in Tabs, such as
        // "form", leaves every toggle off at the start.
        var scene = Canvas(
            Page(
                Row(Label(Theme.Title, "Gallery"), Spacer(), IconButton(Icons.Refresh, out var turn))
                    .Height(Theme.HeaderHeight).Padding(Theme.Margin, 0, Theme.Gap, 0),
                Stack(pages.Select(page => page.Page.Inactive())).Flex(),
                Divider(),
                Row(0, pages.Select((page, index) => Tab(Tabs[index], page.Icon, page.Page, isOpen: Tabs[index] == tab)))
                    .Height(Theme.TabBarHeight).AlignItems(Align.Stretch).Background(Theme.Bar).With(new ToggleGroup())),
            dialog);
        var screen = scene.Engine.Screen;
        // The orientation is read at each click, so the button turns the screen back and forth
        // from whatever it is at that moment.
        turn.Clicked += () =>
            screen.Orientation = screen.IsLandscape ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        return scene;

        // The tuple assigns from left to right, so the new text is in place before the dialog
        // appears.
        void Say(string text) => (message.Text, dialog.IsActive) = (text, true);
    }

    /// <summary>Two teams' halves with large crests, to be drawn with materials as a slate card is.</summary>
    public static SceneObject Slate(Material background, Material crests) =>
        Box(SlateHalf(0, background, crests).Span(0, 0, 0.5f, 1), SlateHalf(1, background, crests).Span(0.5f, 0, 1, 1)).Fill();

    /// <summary>
    /// The team is an index into Colors and Crests, so only 0 and 1 work. It also makes the score:
    /// 24 for team 0 and 24 - 7 = 17 for team 1. The crest is used twice, faintly at 1400 and in
    /// full at 320 above the score, both with the crest material.
    /// </summary>
    private static SceneObject SlateHalf(int team, Material background, Material crests) =>
        Box(
            Panel(GalleryArt.Colors[team]).Fill().Using(background),
            Picture(GalleryArt.Crests[team]).Size(1400).Tint(Color.White.WithAlpha(0.2f)).Using(crests),
            Column(Picture(GalleryArt.Crests[team]).Size(320).Using(crests),
                Label(Theme.Display with { Size = 260 }, $"{24 - team * 7}"))
                .AlignItems(Align.Center)).Masked();

    /// <summary>
    /// Ties a page to its toggle: one callback sets the colours of icon and label and the page's
    /// visibility, so the three cannot disagree.
    /// </summary>
    private static SceneObject Tab(string name, Sprite icon, SceneObject page, bool isOpen)
    {
        var tab = Column(6, Icon(icon, out var image, 66), Label(Theme.Tab, name, out var label))
            .Flex().AlignItems(Align.Center).Justify(Align.Center);
        // The initializer sets IsOn before Showing receives the callback. The shared ToggleGroup
        // on the row in Scene is what relates the four toggles to each other; nothing here turns
        // the other tabs off.
        return tab.With(new Toggle { IsOn = isOpen }.Showing(isOn =>
        {
            image.Color = label.Color = isOn ? Theme.Accent : Theme.DimText;
            page.IsActive = isOn;
        }));
    }

    /// <summary>
    /// Lays out the controls first and wires them afterwards. Messages leave only through the
    /// callback, so the form knows nothing of the dialog.
    /// </summary>
    private static SceneObject Form(Action<string> say)
    {
        var form = ScrollList(out _, out _,
            Column(Theme.SmallGap, Label(Theme.Caption, "User name"), TextField("you@example.com", out var user)),
            Column(Theme.SmallGap,
                Label(Theme.Caption, "Password"),
                PasswordField("Your password", out var password, IconButton(Icons.Eye, out var eye, 88))),
            Dropdown(out _, "DEV", "QA", "STAGE", "PROD"),
            Row(PrimaryButton("Sign in", out var signIn).Flex(), SecondaryButton("Not now", out var later).Flex()),
            TextButton("Forgot password?", out _),
            Card(
                Row(Icon(Icons.Bell), Label(Theme.Name, "Notifications").Flex(), Badge(out var count),
                    Switch(out var notifications)),
                Divider(),
                Row(Icon(Icons.Volume), Slider(out var volume).Flex())),
            Column(Choice("Every week", out var weekly, out _), Choice("Only when my team plays", out _, out _))
                .With(new ToggleGroup()),
            Label(Theme.Caption, "See the <link=privacy>Privacy Policy</link> and the <link=terms>Terms of Use</link>")
                .Centered().Links(out var links));
        (count.Text, notifications.IsOn, volume.Value, weekly.IsOn) = ("2", true, 0.6f, true);
        eye.Clicked += () => password.IsPassword = !password.IsPassword;
        // The user name is read when the button is clicked, so the message has what was typed by
        // then.
        signIn.Clicked += () => say($"Check your connection, {user.Text}. We’ll pick up where you left off.");
        // Submitting the password goes through the button's own click, which keeps one path for
        // signing in.
        password.Submitted += _ => signIn.Click();
        // Flips the state each time: one click on "Not now" disables a usable "Sign in" button and
        // the next one enables it again.
        later.Clicked += () => signIn.Interactable = !signIn.Interactable;
        // The id is the value in the link tag, so a click on the first link says "The privacy page
        // needs a connection."
        links.LinkClicked += link => say($"The {link.Id} page needs a connection.");
        return form;
    }

    /// <summary>
    /// Builds all cards at once, numbered from week 1: 300 gives weeks 1 to 300, and 0 leaves only
    /// the featured card and the heading. A negative count throws.
    /// </summary>
    private static SceneObject Games(int cards)
    {
        // The card has no padding or gap, so the picture can reach its edges; the column of text
        // brings its own padding instead.
        var featured = Card(
            Picture(GalleryArt.Field, Fit.Cover).Aspect(16f / 9).Rounded(new Corners(Theme.Radius, 0))
                .Add(Pill("NEW").Pin(Anchor.TopLeft, 32, 32), RoundButton(Icons.Play, out _, 140)),
            ProgressBar(out var progress),
            Column(4, Label(Theme.Headline, "Herons hold on at the goal line"), Label(Theme.Caption, "Week 3 · Director’s cut"))
                .Padding(Theme.Padding, Theme.Gap)).Padding(0).Gap(0);
        progress.FillAmount = 0.35f;
        return ScrollList(out _, out _,
            [featured, Spacer(0), Label(Theme.Section, "Upcoming"), .. Enumerable.Range(1, cards).Select(Game)]);
    }

    /// <summary>
    /// Only the week differs between cards. The click handle is discarded, so a card takes clicks
    /// without anything being wired to them here.
    /// </summary>
    private static SceneObject Game(int week) =>
        Card(height: 210,
            Row(Label(Theme.Caption, $"Week {week}"), Spacer(), Label(Theme.Date, "SUN 09/27")),
            Row(
                Picture(GalleryArt.Crests[0]).Size(92), Label(Theme.Name, "Harbor Herons").Flex(),
                Label(Theme.Caption, "@"),
                Label(Theme.Name, "Ironton Forge").TextAlign(Align.End).Flex(), Picture(GalleryArt.Crests[1]).Size(92)))
        .Clickable(out _);

    /// <summary>
    /// Nothing plays here: the video is the still field with controls laid over it.
    /// </summary>
    private static SceneObject Player()
    {
        var video = Picture(GalleryArt.Field, Fit.Cover).Aspect(16f / 9).Rounded(Theme.Radius).Masked().Add(
            Box().Height(220).Dock(Edge.Bottom).Gradient(Color.Clear, Color.Black.WithAlpha(0.8f)),
            Row(36, RoundButton(Icons.Previous, out _), RoundButton(Icons.Rewind, out _), RoundButton(Icons.Pause, out _, 150),
                RoundButton(Icons.FastForward, out _), RoundButton(Icons.Next, out _)),
            Label(Theme.Name, "<mark=#2E2A2A>Lark drops back, looking for Fenn…</mark>").Pin(Anchor.Bottom, y: 110),
            Row(Label(Theme.Clock, "00:41"), Slider(out var scrub).Flex(), Label(Theme.Clock, "01:56"))
                .Dock(Edge.Bottom, 12, 36));
        // Agrees with the clock labels: 41 of 116 seconds is about 0.35.
        scrub.Value = 0.35f;
        // Each material shows the same crest once in the row below, the first one unchanged for
        // comparison.
        Material[] materials = [new(), new() { Desaturate = 1 }, new() { Invert = 1 }, new() { Alpha = 0.4f },
            new() { Blur = 5 }];
        return ScrollList(out _, out _,
            video,
            Card(
                Row([.. materials.Select(material => Picture(GalleryArt.Crests[0]).Size(120).Using(material)),
                    Icon(Icons.Ring, 110, Theme.Highlight).Filled(FillMethod.Radial, 0.7f)]).Justify(Align.Stretch),
                Label(Theme.Score, "3<size=75%>RD<size=100%> & 7 <color=#FFB020>Herons</color> <alpha=#60>24"),
                Label(Theme.Body,
                    "<b>Bold</b>, <i>italic</i> and <u>underlined</u> text wraps; other scripts fall back: ქართული ♞"),
                Label(Theme.Name, "A name that is very much too long for its line ends in an ellipsis")),
            EmptyState(Icons.Survey, "No surveys yet", "They show up here after you have watched a game."));
    }

    /// <summary>
    /// Lists the icons by reflection, so a new one appears without a change here. That needs each
    /// public field of Icons to be static and to hold a Sprite: an instance field or another type
    /// would throw when the sheet is built.
    /// </summary>
    private static SceneObject IconSheet() =>
        ScrollList(out _, out _,
            Grid(6, typeof(Icons).GetFields().Select(icon =>
                Column(4, Icon((Sprite)icon.GetValue(null)!, 84), Label(Theme.Tab with { Size = 22 }, icon.Name))
                    .AlignItems(Align.Center))),
            LoadingState());
}
