using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.UI;

/// <summary>A panel over everything else, whose owner says every frame what is on it, from the top down.</summary>
public sealed class ImmediatePanel(Action<ImmediatePanel> describe) : Component
{
    private const int Order = 31_000;
    private const float Spacing = 10;

    private readonly List<(SceneObject Row, Label Label, Button Button)> _rows = [];
    private SceneObject _column = null!;
    private int _next;
    private int _clicked = -1;

    /// <summary>The panel's distances from the left and the top of the screen, and its size.</summary>
    public Rect Area { get; init; } = new(50, 50, 450, 800);

    /// <summary>The picture behind the buttons' texts; without one they have the accent colour.</summary>
    public Texture? ButtonBackground { get; init; }

    /// <summary>Shows a button, and says whether it was clicked.</summary>
    public bool Button(string text, float fontSize = 40)
    {
        Show(text, Theme.Button with { Size = fontSize }, isButton: true);
        return _clicked == _next - 1;
    }

    /// <summary>Shows a text.</summary>
    public void Text(string text, float fontSize = 35) => Show(text, Theme.Body with { Size = fontSize }, isButton: false);

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        _column = Column(Spacing).Padding(Spacing).Size(Area.Width, Area.Height).Pin(Anchor.TopLeft, Area.X, Area.Y);
        SceneObject.Add(Canvas(Order, _column));
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        _next = 0;
        describe(this);
        _clicked = -1;
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Row.IsActive = i < _next;
    }

    private void Show(string text, TextStyle style, bool isButton)
    {
        if (_next == _rows.Count)
            AddRow(_next);
        var (row, label, button) = _rows[_next++];
        (label.Text, label.Style, label.Color, button.Enabled) = (text, style, Color.White, isButton);
        var image = row.Get<Image>()!;
        image.Sprite = isButton && ButtonBackground is not null ? new Sprite(ButtonBackground) : null;
        image.Color = image.Sprite is not null ? Color.White : isButton ? Theme.Accent : Theme.Glass;
    }

    private void AddRow(int index)
    {
        var row = Stack(Label(Theme.Body, out var label)).Padding(Spacing)
            .With(new Image { Fit = Fit.Stretch, Corners = Theme.SmallRadius }).Clickable(out var button);
        button.Clicked += () => _clicked = index;
        _rows.Add((row, label, button));
        _column.Add(row);
    }
}
