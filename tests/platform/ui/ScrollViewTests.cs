/*
 * Checks dragging, wheel, scroll bar and revealing in a list of 100 buttons, each 200 high, that
 * fills the screen. The constructor builds the list for every test, and a clicked row adds its
 * index to a shared record, which shows whether a gesture counted as a click.
 */
using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class ScrollViewTests : InterfaceTests
{
    /// <summary>
    /// The furthest the list can scroll: 20,000 of rows less the 1,920 in view is 18,080.
    /// </summary>
    private const float End = 100 * 200 - 1920;
    private static readonly Vector2 _middle = new(540, 900);

    private readonly ScrollView _list = new();
    private readonly List<int> _clicks = [];

    public ScrollViewTests() => Show(ScrollList(_list, Column(0, Enumerable.Range(0, 100).Select(ListRow))).Fill());

    /// <summary>
    /// Zero at the top of the list, growing towards its end, and negative while it is pulled past
    /// its top.
    /// </summary>
    private float Scrolled => _list.Content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_flies_on_and_does_not_click()
    {
        Host.Drag(_middle, _middle + new Vector2(0, 400));
        // The content follows the pointer by 400, with some leeway for the flight that may already
        // have begun.
        Assert.InRange(Scrolled, 400, 500);
        Host.Step(10);
        Assert.True(Scrolled > 550);

        // The first tap on a flying list only stops it. The next one, on a list at rest, clicks.
        Host.Tap(_middle);
        Assert.Equal(Vector2.Zero, _list.Velocity);
        Assert.Empty(_clicks);

        Host.Tap("Row 9");
        Assert.Equal([9], _clicks);
    }

    [Fact]
    public void Pulled_past_its_top_a_list_resists_and_springs_back_to_rest()
    {
        Host.Drag(_middle, _middle - new Vector2(0, 600));
        // Less than 400 of the 600 pulled is let through.
        Assert.InRange(Scrolled, -400, -100);

        Host.Advance(1.Seconds());

        Assert.Equal((0, 1, Vector2.Zero), (Scrolled, _list.NormalizedPosition.Y, _list.Velocity));
    }

    [Fact]
    public void The_wheel_scrolls_within_the_ends_and_is_no_pinch()
    {
        Host.Wheel(_middle, -3);
        Assert.Empty(Host.Engine.Input.Touches);
        Host.Advance(1.Seconds());
        // Three notches make 480, or 160 each, so the 50 notches back would go far past the top,
        // yet the list halts at 0.
        Assert.Equal(480, Scrolled, 0.1f);

        Host.Wheel(_middle, 50);
        Host.Step(3);
        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void The_bar_drags_to_the_end_and_only_the_rows_in_view_are_drawn()
    {
        Host.Drag(_list.VerticalScrollbar!.Handle.Transform.WorldRect.Center, new Vector2(1070, 0));

        Assert.Equal(End, Scrolled);
        // At the end 1920 / 200 = 9.6 rows are in view, so row 90 is cut by the upper edge but
        // still drawn.
        Assert.Equal(Enumerable.Range(90, 10).Select(index => $"Row {index}"), Host.Texts());
    }

    [Fact]
    public void A_list_reveals_a_row_and_returns_when_its_rows_go()
    {
        var rows = _list.Content.SceneObject.Children;
        _list.Reveal(rows[50].Transform);
        // Revealing scrolls down just until the row's lower edge meets the bottom of the screen.
        Assert.Equal(0, rows[50].Transform.WorldRect.Y, 0.1f);

        // The list of rows is copied first, since destroying a row changes the children being
        // walked through. The two left are shorter than the view, so there is nothing to scroll.
        rows.Skip(2).ToList().ForEach(row => row.Destroy());
        Host.Advance(1.Seconds());

        Assert.Equal(["Row 0", "Row 1"], Host.Texts());
        Assert.False(_list.VerticalScrollbar!.Handle.Enabled);
    }

    private SceneObject ListRow(int index)
    {
        var row = PrimaryButton($"Row {index}", out var button).Height(200);
        button.Clicked += () => _clicks.Add(index);
        return row;
    }
}
