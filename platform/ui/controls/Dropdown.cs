using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.UI;

/// <summary>One choice among a few texts, from a list that opens on a click.</summary>
public sealed class Dropdown : Control
{
    private const int ListOrder = 30_000;
    private const float RowHeight = 96;
    private const float Inset = 12;
    private const int MostRows = 7;

    private int _value;
    private SceneObject? _list;

    /// <summary>The label that shows the choice.</summary>
    public required Label Caption { get; init; }

    /// <summary>The texts to choose from.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetSilently(_value);
        }
    } = [];

    /// <summary>The index of the choice. Setting it raises <see cref="Changed"/> when it changes.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Raised with the new index.</summary>
    public event Action<int>? Changed;

    /// <summary>Sets the choice without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        Caption.Text = Options.ElementAtOrDefault(_value);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (_list is not null && (Input.WasPressed(Key.Back) || !IsInteractable || _list.Transform.Size != Screen.Size))
            Close();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Close();

    internal override void OnKeystroke(Keystroke stroke)
    {
        if (stroke.Key != Key.Back || _list is null)
            return;
        Input.Consume(Key.Back);
        Close();
    }

    internal override void OnClick()
    {
        var field = Transform.WorldRect;
        var height = Math.Min(Options.Count, MostRows) * RowHeight + 2 * Inset;
        var below = field.Y - Inset - height;
        var bottom = below >= 0 ? below : Math.Min(field.Max.Y + Inset, Screen.Height - height);
        var panel = ScrollList(out _, out var rows, Options.Select(Option))
            .Background(Theme.Raised, Theme.FieldRadius).Border(Theme.Line).Shadow()
            .Size(field.Width, height).Pin(Anchor.BottomLeft, field.X, bottom);
        rows.Gap(0).Padding(Inset);
        _list = Engine.Scenes.Add(Canvas(ListOrder, Box().Fill().Touchable(out var outside), panel).Named("Dropdown list"));
        outside.Clicked += Close;
    }

    private SceneObject Option(string text, int index)
    {
        var row = Row(Label(Theme.Field, text).Flex(), Icon(Icons.Check, 44, index == _value ? Theme.Accent : Color.Clear))
            .Padding(24, 0).Height(RowHeight).Rounded(Theme.SmallRadius).Clickable(out var button);
        button.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    private void Close()
    {
        _list?.Inactive().Destroy();
        _list = null;
    }
}
