namespace Vantara.Platform.UI;

// The pieces that take input.
public static partial class Widgets
{
    /// <summary>The button for the main thing to do.</summary>
    public static SceneObject PrimaryButton(string text, out Button button) =>
        Stack(Label(Theme.Button, text)).Named("Button").Height(Theme.ButtonHeight).Padding(56, 0)
            .Background(Theme.Accent, Theme.Round).Clickable(out button);

    /// <summary>The button for another thing to do.</summary>
    public static SceneObject SecondaryButton(string text, out Button button) =>
        PrimaryButton(text, out button).Background(Color.White.WithAlpha(0.04f)).Border(Theme.DimText.WithAlpha(0.45f), 3);

    /// <summary>A button that is only its words.</summary>
    public static SceneObject TextButton(string text, out Button button) =>
        Stack(Label(Theme.Name with { Color = Theme.Link, Align = Align.Center }, text)).Named("Button").Height(88).Padding(32, 0)
            .AlignSelf(Align.Center).Rounded(Theme.Round).Clickable(out button);

    /// <summary>A button that is only an icon.</summary>
    public static SceneObject IconButton(Sprite icon, out Button button, float size = Theme.IconButtonSize) =>
        IconButton(icon, out button, out _, size);

    /// <summary>An icon button whose icon code may change.</summary>
    public static SceneObject IconButton(Sprite icon, out Button button, out Image image, float size = Theme.IconButtonSize) =>
        Box(Icon(icon, out image, size * 0.58f)).Named("Button").Size(size).Rounded(Theme.Round).Clickable(out button);

    /// <summary>An icon on a dark disc, for use over the video.</summary>
    public static SceneObject RoundButton(Sprite icon, out Button button, float size = Theme.IconButtonSize) =>
        RoundButton(icon, out button, out _, size);

    /// <summary>A round button whose icon code may change.</summary>
    public static SceneObject RoundButton(Sprite icon, out Button button, out Image image, float size = Theme.IconButtonSize) =>
        IconButton(icon, out button, out image, size).Background(Theme.Glass);

    /// <summary>An on-off switch.</summary>
    public static SceneObject Switch(out Toggle toggle)
    {
        var knob = Panel(Color.White, Theme.Round).Size(52);
        var track = Box(knob).Named("Switch").Size(120, 68).Rounded(Theme.Round);
        return track.With(new Toggle().Showing(isOn =>
        {
            track.Background(isOn ? Theme.Accent : Theme.Line);
            knob.Pin(isOn ? Anchor.Right : Anchor.Left, 8);
        }), out toggle);
    }

    /// <summary>One answer among several; put a <see cref="ToggleGroup"/> on an object above them.</summary>
    public static SceneObject Choice(string text, out Toggle toggle, out Label label)
    {
        var row = Row(Icon(Icons.Circle, out var mark), Label(Theme.Field, text, out label).Wrapped().Flex())
            .Named("Choice").Padding(Theme.Padding, 30).Rounded(Theme.FieldRadius);
        return row.With(new Toggle().Showing(isOn =>
        {
            (mark.Sprite, mark.Color) = isOn ? (Icons.CircleChosen, Theme.Accent) : (Icons.Circle, Theme.DimText);
            row.Background(Color.Lerp(Theme.Surface, Theme.Accent, isOn ? 0.14f : 0)).Border(isOn ? Theme.Accent : Theme.Line, 3);
        }), out toggle);
    }

    /// <summary>A slider with a round handle; in a row, give it a width or let it flex.</summary>
    public static SceneObject Slider(out Slider slider, Color? color = null, float handleSize = 36) =>
        Box(
            Panel(Theme.Track, Theme.Round).Span(0, 0.5f, 1, 0.5f).Height(10)
                .Add(Panel(color ?? Theme.Accent, Theme.Round).Fill().Rect(out var fill)),
            Panel(Color.White, Theme.Round).Size(handleSize).Rect(out var handle))
        .Named("Slider").Height(72).With(new Slider { Fill = fill, Handle = handle }, out slider);

    /// <summary>A field for a line of text, with any buttons at its right end.</summary>
    public static SceneObject TextField(string placeholder, out InputField field, params IEnumerable<SceneObject> trailing)
    {
        var window = Box(
            Label(Theme.Field with { Color = Theme.DimText.WithAlpha(0.6f) }, placeholder, out var hint).Fill(),
            Panel(Theme.Accent, out var caret).Size(Theme.CaretWidth, 54).Pin(Anchor.Left),
            Label(Theme.Field, out var text).Pin(Anchor.Left));
        text.IsRich = false;
        return FieldFrame([window.Flex().AlignSelf(Align.Stretch).Masked(), .. trailing]).Named("Field")
            .With(new InputField { TextLabel = text, Placeholder = hint, Caret = caret }, out field);
    }

    /// <summary>A text field that shows dots.</summary>
    public static SceneObject PasswordField(string placeholder, out InputField field, params IEnumerable<SceneObject> trailing)
    {
        var frame = TextField(placeholder, out field, trailing);
        field.IsPassword = true;
        return frame;
    }

    /// <summary>A drop-down.</summary>
    public static SceneObject Dropdown(out Dropdown dropdown, params IReadOnlyList<string> options) =>
        FieldFrame(Label(Theme.Field, out var caption).Flex(), Icon(Icons.ChevronDown, 52, Theme.DimText)).Named("Dropdown")
            .With(new Dropdown { Caption = caption, Options = options }, out dropdown);

    /// <summary>An upright list with a thin scroll bar. <paramref name="content"/> is the column that holds its rows.</summary>
    public static SceneObject ScrollList(out ScrollView view, out SceneObject content, params IEnumerable<SceneObject> rows) =>
        ScrollList(view = new ScrollView(), content = Column(rows).Padding(Theme.Margin, Theme.Gap));

    /// <summary>An upright list of a scroll view and a content that the caller makes.</summary>
    public static SceneObject ScrollList(ScrollView view, SceneObject content)
    {
        var bar = Box(Panel(Theme.DimText, out var handle).Rounded(Theme.Round).Width(8).Pin(Anchor.TopRight, 8))
            .Named("Scrollbar").Width(32).Dock(Edge.Right, inset: 12).With(new Scrollbar { Handle = handle }, out var scrollbar);
        (view.Content, view.VerticalScrollbar, view.Horizontal) = (content.Transform, scrollbar, false);
        var viewport = Box(content.Dock(Edge.Top)).Named("Viewport").Fill().Pivot(0.5f, 1).Masked();
        return Box(viewport, bar).Named("List").Flex().With(view);
    }

    private static SceneObject FieldFrame(params IEnumerable<SceneObject> children) =>
        Row(Theme.SmallGap, children).Height(Theme.FieldHeight).Padding(Theme.Padding, 0, Theme.Gap, 0)
            .Background(Theme.Surface, Theme.FieldRadius).Border(Theme.Line, 3);
}
