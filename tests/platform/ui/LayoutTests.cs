/*
 * Checks the places that rows, columns, grids and pinned objects get. The tests keep the
 * rectangles of some boxes, let the host lay the scene out and compare positions counted from the
 * bottom left of the screen. Sizes changed later take effect in the next step, and the last test
 * makes sure that a still screen causes no layout or drawing.
 */
using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class LayoutTests : InterfaceTests
{
    [Fact]
    public void A_row_shares_what_fixed_children_gaps_and_padding_leave_among_the_flexible_ones()
    {
        // Of 560, the padding takes 40, the fixed box 100 and the two gaps 20, leaving 400 to
        // share 1 to 3 as 100 and 300. The row's inner height is 60, so the box 40 high is centred
        // at y = 30 and the stretched one fills 20 to 80.
        Show(Row(10, Box().Size(100, 40).Rect(out var first), Box().Height(20).Flex().Rect(out var second),
            Box().Flex(3).AlignSelf(Align.Stretch).Rect(out var third)).Padding(20).Size(560, 100).Pin(Anchor.BottomLeft));

        Assert.Equal(new Rect(20, 30, 100, 40), first.WorldRect);
        Assert.Equal(new Rect(130, 40, 100, 20), second.WorldRect);
        Assert.Equal(new Rect(240, 20, 300, 60), third.WorldRect);
    }

    [Fact]
    public void In_a_crowded_row_the_long_text_gives_way_and_the_short_one_stays_whole()
    {
        Show(Row(Label(Theme.Name, new string('W', 80), out var name), Label(Theme.Date, "SUN 09/27", out var date)).Width(600));

        Assert.True(name.IsTruncated);
        Assert.False(date.IsTruncated);
        // The row is centred and 600 wide, so it ends at 540 + 300 = 840, where the date must end
        // too.
        Assert.Equal(840, date.Transform.WorldRect.Max.X, 0.1f);
    }

    [Fact]
    public void What_lies_below_follows_a_text_that_wraps_a_row_that_hides_and_a_size_that_code_sets()
    {
        Show(Column(0, Card(Label(Theme.Body, "Short", out var text)).As(out var card), Box().Height(50).Rect(out var sized),
            Box().Height(10).Rect(out var last)).Dock(Edge.Top));
        var before = last.WorldRect.Y;

        text.Text = string.Join(' ', Enumerable.Repeat("touchdown", 8));
        Host.Step();
        // The longer text wraps into exactly one line more, so the last box sinks by the height of
        // one line.
        Assert.Equal(before - Theme.Body.Size * Theme.Body.LineHeight, last.WorldRect.Y, 0.1f);

        // A hidden card takes no room, which leaves the sized box's 200 and the last one's own 10
        // above its lower edge.
        card.IsActive = false;
        sized.Size = sized.Size with { Y = 200 };
        Host.Step();
        Assert.Equal(1920 - 210, last.WorldRect.Y, 0.1f);
    }

    [Fact]
    public void A_grid_fills_rows_of_equal_cells()
    {
        Show(Grid(2, Box().Height(50), Box().Height(80), Box().Aspect(2).Rect(out var third)).Gap(20).Width(420)
            .Pin(Anchor.BottomLeft));

        // Two cells and a gap of 20 share 420, so a cell is 200 wide, and the aspect of 2 makes
        // the third 100 high. The first row is as high as its tallest box: 80 + 20 + 100 = 200.
        Assert.Equal(new Rect(0, 0, 200, 100), third.WorldRect);
        Assert.Equal(200, third.Parent!.Size.Y);
    }

    [Fact]
    public void Pinned_docked_and_filling_objects_follow_the_screen_when_it_turns()
    {
        Show(Box().Size(100).Pin(Anchor.TopRight, 10, 20).Rect(out var pinned),
            Box().Height(50).Dock(Edge.Bottom, 5, 30).Rect(out var docked),
            new SceneObject("Builder", Canvas(Box().Fill(left: 100, top: 80).Rect(out var filling))));

        // The screen is now 1920 by 1080. The pinned box moves to x = 1920 - 10 - 100 and y = 1080
        // - 20 - 100, and the docked one keeps 30 free on both sides.
        Host.Engine.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Host.Step();

        Assert.Equal(new Rect(1810, 960, 100, 100), pinned.WorldRect);
        Assert.Equal(new Rect(30, 5, 1860, 50), docked.WorldRect);
        Assert.Equal(new Rect(100, 0, 1820, 1000), filling.WorldRect);
    }

    [Theory]
    [InlineData("Form")]
    [InlineData("Games")]
    [InlineData("Player")]
    public void A_still_screen_asks_for_no_drawing_and_no_layout(string tab)
    {
        Host.Show(Gallery.Scene(tab));
        // The pointer is placed before the counters are read, so that a hover effect is not taken
        // for unrest.
        Host.Hover(new Vector2(540, 900));
        var before = (Host.Engine.Revision, Toolkit.LayoutCount);

        Host.Step(30);

        Assert.Equal(before, (Host.Engine.Revision, Toolkit.LayoutCount));
    }
}
