/*
 * Builds the scene tree of the slate card and hands its parts to the components that drive it.
 * Card creates one SlateMaterials and shares it between both halves and the centre, so one value
 * changed by the reveal shows on every element drawn with that material. Side and Center each
 * return a node for the tree and give out the elements inside it as a record for SlateView. Many
 * sizes are divided by SlateView's scale constants, which ties the layout to the reveal.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraSDK.TimeLine.SlateView;

namespace VantaraSDK.TimeLine;

/// <summary>The slate card: the home team on the left, the away team on the right, and the state of play between them.</summary>
public static class SlateTemplates
{
    /// <summary>
    /// LogoSize is the size at rest, after scaling. LogoMaskHeight works with SlateView's mask
    /// scales: 1200 × 0.275 = 330, one whole logo.
    /// </summary>
    private const float Width = 1920, Height = 1080, CenterWidth = 560, TeamWidth = 620, LogoSize = 330, LogoMaskHeight = 1200;

    /// <summary>How far a team's column stands outwards of the middle of its half, clear of the centre.</summary>
    private const float TeamShift = 130;

    /// <summary>
    /// Two labels in this style lie on top of each other, both holding both digits with one shown.
    /// Digits of equal width keep the places aligned.
    /// </summary>
    private static readonly TextStyle _score =
        new(250, FontWeight.Black, Color.White) { Align = Align.Center, TabularDigits = true, LineHeight = 1 };
    /// <summary>
    /// White is only the fallback, since the text from SlateTexts.TeamName brings a colour tag for
    /// each of its two lines.
    /// </summary>
    private static readonly TextStyle _team =
        new(62, FontWeight.ExtraBold, Color.White) { Align = Align.Center, Uppercase = true, Wraps = true, LineHeight = 1.1f };
    private static readonly TextStyle _clock = new(56, FontWeight.ExtraBold, Theme.Text) { Align = Align.Center, Shrinks = true };
    /// <summary>
    /// The copy also takes over centring and shrinking from _clock, and _playsLater takes them from
    /// here.
    /// </summary>
    private static readonly TextStyle _down = _clock with { Size = 100, Color = Theme.Background };
    private static readonly TextStyle _playsLater = _down with { Size = 46, Weight = FontWeight.Bold };
    private static readonly TextStyle _summary =
        new(36, FontWeight.Medium, Theme.Background) { Align = Align.Center, Wraps = true, MaxLines = 4 };

    /// <summary>
    /// The out variables are filled while the tree is built, before With creates the controller
    /// that reads them.
    /// </summary>
    public static SceneObject Overlay() =>
        Canvas(SortingOrder.Slate,
            Box(Card(out var view)).Named("Slate").Size(Width, Height).Rect(out var panel).Group(out var group)
                .Touchable(out var touch))
        .With(new SlateController { rootCanvasGroup = group, slatePanel = panel, slateView = view, touchArea = touch });

    private static SceneObject Card(out SlateView view)
    {
        var materials = new SlateMaterials();
        // The white cover comes last so that it lies over everything until the reveal fades it.
        // The four centres must span every pairing of plays and summary, because SlateView picks
        // the first match and throws when there is none.
        return Box(
            Side(materials, outwards: -1, LogoMask(materials, out var logoMask), out var home).Span(0, 0, 0.5f, 1),
            Side(materials, outwards: 1, logoMask: null, out var away).Span(0.5f, 0, 1, 1),
            Panel(Color.Clear, 10).Border(Color.White.WithAlpha(0.55f), 3).Fill(24).Using(materials.Border),
            Pill("GAME DAY").Pin(Anchor.Top, 0, 170).Using(materials.GameDay),
            Box(
                Center(DEFAULT_CENTER_MASK, hasPlays: true, hasSummary: true, out var fullText),
                Center(DEFAULT_CENTER_MASK_PLAYS, hasPlays: true, hasSummary: false, out var playsOnly),
                Center(DEFAULT_CENTER_MASK, hasPlays: false, hasSummary: true, out var summaryOnly),
                Center(DEFAULT_CENTER_MASK_NONE, hasPlays: false, hasSummary: false, out var noText))
            .Rect(out var centers),
            Panel(Color.White, out var cover).Fill())
        .Named("SlateCard").Size(Width, Height)
        .With(new AudioSource { Clip = Engine.Current.Audio.Load("Audio/SlateWhoosh"), Volume = 0.6f }, out var whoosh)
        .With(new SlateView
        {
            materials = materials,
            fadeForeground = cover,
            soundWhoosh = whoosh,
            home = home,
            away = away,
            homeLogoMask = logoMask,
            centerBackgrounds = centers,
            centers = [fullText, playsOnly, summaryOnly, noText],
        }, out view);
    }

    private static SceneObject Side(SlateMaterials materials, int outwards, SceneObject? logoMask, out SlateSide side)
    {
        // The logo is built at 330 / 5 = 66 units and stands 165 above the well's lower edge, half
        // its size at rest, so that it ends up resting on that edge.
        var logoWell = Box(
            Box(Picture(out var logo).Size(LogoSize / DEFAULT_SCALE_LOGO).Filled(FillMethod.FromLeft).Using(materials.Logo))
                .Pin(Anchor.Bottom, 0, LogoSize / 2).Using(materials.Blur));
        // Only the home side passes a mask; the away logo is uncovered by its fill amount instead.
        if (logoMask is not null)
            logoWell.Add(logoMask);
        // The mascot mask hangs from the column's inner edge, and its scale sign turns it outwards
        // over the name: 620 / 0.9 × 0.9 = 620 units. It shares the background's material, so it
        // blends in while that is inverted or grey.
        var half = Box(
            Panel(Color.White, out var background).Fill().Using(materials.Background),
            // So faint a crest shows no difference at half the density, and the two take a quarter of the memory.
            Picture(out var watermark).Size(1300).Tint(Color.White.WithAlpha(0.08f)).Detail(0.5f).Using(materials.GameDay),
            Box(
                logoWell.Size(Width / 2, 490).Pin(Anchor.Top).Masked(),
                Stack(Label(_score, out var tens), Label(_score, out var ones)).Size(TeamWidth, 250).Pin(Anchor.Top, 0, 496),
                Label(_team, out var name).Size(TeamWidth, 140).Pin(Anchor.Top, 0, 746),
                Panel(Color.White, out var mascotMask).Size(TeamWidth / DEFAULT_MASCOT_MASK, 140)
                    .Pin(Anchor.Top, -outwards * TeamWidth / 2, 746).Pivot(0, 1).Using(materials.Background),
                Panel(Color.White, out var underscore).Rounded(Theme.Round).Size(200, 8).Pin(Anchor.Top, 0, 898))
            .Size(TeamWidth, Height).Pin(Anchor.Center, outwards * TeamShift),
            // The banner sweeps past in a quarter of a second, many times its size: half the density is not seen.
            Box(Picture(out var banner).Size(72).Filled(FillMethod.FromTop).Detail(0.5f).Using(materials.Banner)).Using(materials.Blur));
        // The arguments go by position and several are Images, so two swapped ones would still
        // compile.
        side = new SlateSide(background, watermark, banner, logo, tens, ones, name, mascotMask, underscore);
        // Clips what overruns the half: the banner starts at 72 × 20 = 1440 units on a half 960
        // wide, and the underscore waits beyond the edge.
        return half.Masked();
    }

    // Its negative scale turns it upwards from its pivot; at rest it just fails to reach the logo's well.
    private static SceneObject LogoMask(SlateMaterials materials, out Image mask) =>
        Panel(Color.White, out mask).Size(Width / 2, LogoMaskHeight)
            .Pin(Anchor.Bottom, 0, LogoMaskHeight * DEFAULT_LOGO_MASK - 2).Pivot(0.5f, 1).Using(materials.Background);

    /// <summary>
    /// Starts inactive; SlateView.FillCenter turns on the one layout that fits the slate.
    /// </summary>
    private static SceneObject Center(float maskScale, bool hasPlays, bool hasSummary, out SlateCenter center)
    {
        // A label left null tells FillCenter that this layout lacks that note.
        Label? playsLater = null, summary = null;
        var body = Column(20, Label(_down, out var down)).Padding(40, 30, 40, hasPlays || hasSummary ? 40 : 30);
        if (hasPlays || hasSummary)
            body.Add(Divider().Background(Theme.DimText.WithAlpha(0.4f)));
        if (hasPlays)
            body.Add(Label(_playsLater, out playsLater));
        if (hasSummary)
            body.Add(Label(_summary, out summary));
        // The summary arrives unescaped, unlike the texts from SlateTexts, so its tags must not be
        // read.
        summary?.IsRich = false;
        var root = Column(0,
            Stack(Label(_clock, out var clock), CenterMask(Theme.Background, maskScale, out var top))
                .Height(124).Padding(30, 0).Background(Theme.Background),
            body.Add(CenterMask(Theme.Text, maskScale, out var bottom)).Background(Theme.Text))
            .Width(CenterWidth).Pin(Anchor.Center).Rounded(Theme.Radius).Masked().Inactive();
        // Carries the scale that sized the masks, so that Initialize stretches them by the same
        // number.
        center = new SlateCenter(root, top, bottom, maskScale, clock, down, playsLater, summary);
        return root;
    }

    // Its negative scale turns it back over the text from the right edge, so that the text appears from the left.
    private static SceneObject CenterMask(Color color, float scale, out Transform mask) =>
        Panel(color).Width(CenterWidth / scale).Dock(Edge.Right).Pivot(0, 0.5f).Rect(out mask);
}
