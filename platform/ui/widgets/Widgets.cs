namespace Vantara.Platform.UI;

/// <summary>
/// The pieces that templates are made of, for <c>using static</c>. These are the containers, texts and pictures.
/// </summary>
public static partial class Widgets
{
    /// <summary>A screen-sized root. Its children place themselves, and are centred if they do not.</summary>
    public static SceneObject Canvas(params IEnumerable<SceneObject> children) =>
        new SceneObject("Canvas", children).With(new Canvas());

    /// <summary>A screen-sized root that is drawn over those of lower orders.</summary>
    public static SceneObject Canvas(int order, params IEnumerable<SceneObject> children) =>
        new SceneObject("Canvas", children).With(new Canvas { SortingOrder = order });

    /// <summary>A plain rectangle without layout. Its children place themselves.</summary>
    public static SceneObject Box(params IEnumerable<SceneObject> children) => new("Box", children);

    /// <summary>Children side by side, centred from top to bottom.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject> children) => Row(Theme.Gap, children);

    /// <summary>Children side by side, a gap apart.</summary>
    public static SceneObject Row(float gap, params IEnumerable<SceneObject> children) =>
        new SceneObject("Row", children).With(new RowLayout { Gap = gap, Align = Align.Center });

    /// <summary>Children below each other, each as wide as the column.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject> children) => Column(Theme.Gap, children);

    /// <summary>Children below each other, a gap apart.</summary>
    public static SceneObject Column(float gap, params IEnumerable<SceneObject> children) =>
        new SceneObject("Column", children).With(new ColumnLayout { Gap = gap });

    /// <summary>Children over each other; it is as large as the largest.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject> children) =>
        new SceneObject("Stack", children).With(new StackLayout());

    /// <summary>Children in rows of equal cells.</summary>
    public static SceneObject Grid(int columns, params IEnumerable<SceneObject> children) =>
        new SceneObject("Grid", children).With(new GridLayout(columns) { Gap = Theme.Gap });

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static SceneObject Spacer() => new SceneObject("Spacer").Flex();

    /// <summary>Takes a fixed length in a row or column.</summary>
    public static SceneObject Spacer(float length) => new SceneObject("Spacer").With(new Space(length));

    /// <summary>A column on the app's background that fills its parent and lets no input through.</summary>
    public static SceneObject Page(params IEnumerable<SceneObject> children) =>
        Column(0, children).Named("Page").Fill().Background(Theme.Background).Blocking();

    /// <summary>A padded column on a rounded surface, as high as its content.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Card").Padding(Theme.Padding, 28).Background(Theme.Surface, Theme.Radius).Blocking();

    /// <summary>A card of a fixed height, with its content in the middle.</summary>
    public static SceneObject Card(float height, params IEnumerable<SceneObject> children) =>
        Card(children).Height(height).Padding(Theme.Padding, 0).Justify(Align.Center);

    /// <summary>A thin line across a column.</summary>
    public static SceneObject Divider() => Panel(Theme.Line).Named("Divider").Height(Theme.LineWidth);

    /// <summary>A rectangle of colour.</summary>
    public static SceneObject Panel(Color color, Corners corners = default) => Box().Named("Panel").Background(color, corners);

    /// <summary>A rectangle of colour that code will change.</summary>
    public static SceneObject Panel(Color color, out Image image) => Panel(color).Expose(out image);

    /// <summary>A text.</summary>
    public static SceneObject Label(TextStyle style, string text) => Label(style, text, out _);

    /// <summary>A text that code will write.</summary>
    public static SceneObject Label(TextStyle style, out Label label) => Label(style, "", out label);

    /// <summary>A text that code may change.</summary>
    public static SceneObject Label(TextStyle style, string text, out Label label) =>
        new SceneObject("Label").With(new Label(style) { Text = text }, out label);

    /// <summary>A picture; give it a size, an aspect or anchors.</summary>
    public static SceneObject Picture(Sprite? sprite, Fit fit = Fit.Contain) => Picture(sprite, out _, fit);

    /// <summary>A picture that code will set; until then it is empty.</summary>
    public static SceneObject Picture(out Image image, Fit fit = Fit.Contain) => Picture(null, out image, fit);

    /// <summary>A picture that code may change.</summary>
    public static SceneObject Picture(Sprite? sprite, out Image image, Fit fit = Fit.Contain) =>
        new SceneObject("Picture").With(new Image { Sprite = sprite, Fit = fit, IsPicture = true }, out image);

    /// <summary>One of <see cref="Icons"/>, in the colour of text unless given another.</summary>
    public static SceneObject Icon(Sprite icon, float size = Theme.IconSize, Color? color = null) =>
        Icon(icon, out _, size, color);

    /// <summary>An icon that code may change or tint.</summary>
    public static SceneObject Icon(Sprite icon, out Image image, float size = Theme.IconSize, Color? color = null) =>
        Picture(icon, out image).Named("Icon").Size(size).Tint(color ?? Theme.Text);

    /// <summary>A short word on a patch of colour.</summary>
    public static SceneObject Pill(string text, Color? color = null) => Pill(text, out _, color);

    /// <summary>A pill whose word code may change.</summary>
    public static SceneObject Pill(string text, out Label label, Color? color = null) =>
        Stack(Label(Theme.Tag, text, out label)).Named("Pill").Padding(18, 7).Background(color ?? Theme.Highlight, 12);

    /// <summary>A count in a circle that widens with its digits.</summary>
    public static SceneObject Badge(out Label count) =>
        Stack(Label(Theme.Tag, out count)).Named("Badge").Padding(10, 0).MinSize(42, 42).Background(Theme.Highlight, Theme.Round);

    /// <summary>A turning arc that says to wait.</summary>
    public static SceneObject Spinner(float size = 96, Color? color = null) =>
        Box(Picture(Icons.Spinner).Tint(color ?? Theme.Accent).Fill().With(new Spin())).Named("Spinner").Size(size);

    /// <summary>A thin bar that shows a share: set the fill amount of its image.</summary>
    public static SceneObject ProgressBar(out Image fill, float height = 8) =>
        Panel(Theme.Line, Theme.Round).Named("Progress").Height(height)
            .Add(Panel(Theme.Accent, out fill).Rounded(Theme.Round).Filled(FillMethod.FromLeft, 0).Fill());

    /// <summary>A veil over its parent that lets no input through.</summary>
    public static SceneObject Scrim(params IEnumerable<SceneObject> children) =>
        Box(children).Named("Scrim").Fill().Background(Theme.Scrim).Blocking();

    /// <summary>The raised column of a dialog, as high as its content.</summary>
    public static SceneObject DialogPanel(params IEnumerable<SceneObject> children) =>
        Column(36, children).Named("Dialog").Width(860).Padding(72, 68, 72, 60)
            .Background(Theme.Raised, Theme.DialogRadius).Shadow(60).Blocking();

    /// <summary>A dialog in the middle of a scrim.</summary>
    public static SceneObject Dialog(params IEnumerable<SceneObject> children) => Scrim(DialogPanel(children));

    /// <summary>What a list shows when it has nothing.</summary>
    public static SceneObject EmptyState(Sprite icon, string title, string message) =>
        Column(
            Stack(Icon(icon, 88, Theme.DimText)).Size(184).Background(Theme.Surface, Theme.Round),
            Label(Theme.Headline, title).Wrapped().Centered(),
            Label(Theme.Body, message).Centered())
        .Named("Empty").AlignItems(Align.Center).Justify(Align.Center).Padding(96);

    /// <summary>What a list shows until its data has come.</summary>
    public static SceneObject LoadingState(string message = "Loading…") =>
        Column(Spinner(), Label(Theme.Body, message).Centered())
            .Named("Loading").AlignItems(Align.Center).Justify(Align.Center).Padding(96);
}
