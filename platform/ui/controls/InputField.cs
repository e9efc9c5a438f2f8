using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;

namespace Vantara.Platform.UI;

/// <summary>A line of text that the viewer edits, with caret, selection and clipboard.</summary>
public sealed class InputField : Control
{
    private const char Dot = '•';
    private const double BlinkSeconds = 0.53;
    private const double DoubleClickSeconds = 0.35;

    private string _text = "";
    private double _caretMovedAt;
    private double _pressedAt = double.NegativeInfinity;
    private float _scroll;

    /// <summary>Makes a field.</summary>
    public InputField() => Highlights = false;

    /// <summary>The label that shows the text. It hangs from the left of the window through which it is seen.</summary>
    public required Label TextLabel { get; init; }

    /// <summary>The label that shows while the field is empty.</summary>
    public required Label Placeholder { get; init; }

    /// <summary>The image that marks the caret or the selection, beside the text label.</summary>
    public required Image Caret { get; init; }

    /// <summary>The text. Setting it raises <see cref="Changed"/> when it changes.</summary>
    [AllowNull]
    public string Text { get => _text; set => SetText(Clean(value ?? ""), caret: int.MaxValue); }

    /// <summary>Whether it shows dots, and keeps its text off the clipboard.</summary>
    public bool IsPassword { get; set; }

    /// <summary>The most characters that can be typed or pasted into it.</summary>
    public int CharacterLimit { get; set; } = 1024;

    /// <summary>Whether it has the caret.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The end of the selection that moves.</summary>
    public int SelectionFocus { get => Math.Min(field, _text.Length); set => field = Math.Max(0, value); }

    /// <summary>The end of the selection that stays.</summary>
    public int SelectionAnchor { get => Math.Min(field, _text.Length); set => field = Math.Max(0, value); }

    /// <summary>Where the caret is. Setting it ends the selection.</summary>
    public int CaretPosition { get => SelectionFocus; set => SelectionAnchor = SelectionFocus = value; }

    /// <summary>Raised with the new text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when it loses the caret.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised with the text on Enter, after the edit has ended.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised on the back key, before the edit ends. That press does nothing else.</summary>
    public event Action? Cancelled;

    internal override MouseCursor Cursor => MouseCursor.Text;

    private (int Start, int End) Selection =>
        (Math.Min(SelectionAnchor, SelectionFocus), Math.Max(SelectionAnchor, SelectionFocus));

    /// <summary>Gives up the caret, if it has it.</summary>
    public void Deselect()
    {
        if (IsSelected)
            Toolkit.Of(Engine).Selected = null;
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Deselect();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        ShowText();
        SceneObject.Get<Image>()?.BorderColor = IsFocused ? Theme.Accent : IsHovered ? Theme.DimText.WithAlpha(0.6f) : Theme.Line;

        var (caret, window) = (OffsetOf(SelectionFocus), TextLabel.Transform.Parent!.Size.X - Theme.CaretWidth);
        _scroll = !IsFocused ? 0 : Math.Clamp(_scroll, caret - Math.Max(0, window), caret);
        _scroll = Math.Clamp(_scroll, 0, Math.Max(0, OffsetOf(_text.Length) - window));
        TextLabel.Transform.AnchoredPosition = new Vector2(-_scroll, 0);

        var (left, right) = (OffsetOf(Selection.Start), OffsetOf(Selection.End));
        Caret.Enabled = IsFocused && (right > left || (Time.SinceStart - _caretMovedAt) % (2 * BlinkSeconds) < BlinkSeconds);
        Caret.Alpha = right > left ? 0.45f : 1;
        Caret.Transform.AnchoredPosition = new Vector2(left - _scroll, 0);
        Caret.Transform.SizeDelta = Caret.Transform.SizeDelta with { X = Math.Max(Theme.CaretWidth, right - left) };
    }

    internal override void OnSelectionChanged(bool isSelected)
    {
        IsFocused = Input.WantsText = isSelected;
        MoveCaret(_text.Length, extend: false);
        if (!isSelected && !IsDestroyed)
            EditEnded?.Invoke(_text);
    }

    internal override void OnPress(Vector2 point)
    {
        var index = IndexAt(point);
        if (Time.SinceStart - _pressedAt < DoubleClickSeconds && index == CaretPosition)
            SelectAll();
        else
            MoveCaret(index, extend: false);
        _pressedAt = Time.SinceStart;
    }

    internal override bool TakesDrag(Vector2 travel) => Math.Abs(travel.X) > Math.Abs(travel.Y);

    internal override void OnDrag(Vector2 point) => MoveCaret(IndexAt(point), extend: true);

    internal override void OnKeystroke(Keystroke stroke)
    {
        var (shift, control) = (stroke.Modifiers.HasFlag(KeyModifiers.Shift), stroke.Modifiers.HasFlag(KeyModifiers.Control));
        var (start, end) = Selection;
        var collapses = start < end && !shift;
        switch (stroke.Key)
        {
            case null: Replace(start, end, stroke.Text); break;
            case Key.Backspace: Replace(start < end ? start : Before(start, control), end, ""); break;
            case Key.Delete: Replace(start, start < end ? end : After(end, control), ""); break;
            case Key.Left: MoveCaret(collapses ? start : Before(SelectionFocus, control), shift); break;
            case Key.Right: MoveCaret(collapses ? end : After(SelectionFocus, control), shift); break;
            case Key.Home: MoveCaret(0, shift); break;
            case Key.End: MoveCaret(_text.Length, shift); break;
            case Key.A when control: SelectAll(); break;
            case Key.C or Key.X when control: Copy(cut: stroke.Key == Key.X); break;
            case Key.V when control: Replace(start, end, Application.Device.Clipboard); break;
            case Key.Enter: Submit(); break;
            case Key.Back: Cancel(); break;
        }
    }

    private static string Clean(string text) => string.Concat(text.Where(character => !char.IsControl(character)));

    private void Submit()
    {
        Deselect();
        Submitted?.Invoke(_text);
    }

    private void Cancel()
    {
        Input.Consume(Key.Back);
        Cancelled?.Invoke();
        Deselect();
    }

    private void SelectAll() => (SelectionAnchor, SelectionFocus) = (0, _text.Length);

    private void Copy(bool cut)
    {
        var (start, end) = Selection;
        if (IsPassword || start == end)
            return;
        Application.Device.Clipboard = _text[start..end];
        if (cut)
            Replace(start, end, "");
    }

    private void Replace(int start, int end, string typed)
    {
        var added = Clean(typed);
        var room = Math.Max(0, CharacterLimit - _text.Length + end - start);
        if (added.Length > room)
            added = added[..(char.IsLowSurrogate(added[room]) ? Math.Max(0, room - 1) : room)];
        MoveCaret(start + added.Length, extend: false);
        SetText(_text[..start] + added + _text[end..], start + added.Length);
    }

    private void SetText(string text, int caret)
    {
        if (text == _text)
            return;
        (_text, CaretPosition) = (text, Math.Min(caret, text.Length));
        Changed?.Invoke(text);
    }

    private void MoveCaret(int index, bool extend)
    {
        (SelectionAnchor, SelectionFocus) = (extend ? SelectionAnchor : index, index);
        _caretMovedAt = Time.SinceStart;
    }

    private void ShowText()
    {
        TextLabel.Text = IsPassword ? new string(Dot, _text.Length) : _text;
        Placeholder.Enabled = _text.Length == 0;
    }

    /// <summary>The places where the caret can stand: never within a character, and by words only at their starts.</summary>
    private IEnumerable<int> Stops(bool byWords = false) => StringInfo.ParseCombiningCharacters(_text)
        .Where(index => !byWords || index == 0 || (!IsPassword && _text[index - 1] == ' ')).Append(_text.Length);

    private int Before(int index, bool byWords) => Stops(byWords).LastOrDefault(stop => stop < index);

    private int After(int index, bool byWords) => Stops(byWords).FirstOrDefault(stop => stop > index, index);

    private float OffsetOf(int index) => TextLabel.Glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Advance);

    private int IndexAt(Vector2 point)
    {
        ShowText();
        var x = Placement.Of(TextLabel.Transform).ToPixels(point).X;
        return Stops().MinBy(stop => Math.Abs(OffsetOf(stop) - x));
    }
}
