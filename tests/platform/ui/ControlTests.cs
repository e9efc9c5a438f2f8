/*
 * Checks how buttons, canvas groups, toggles, sliders, dropdowns and immediate panels answer to
 * input. The host from the base class shows a scene and simulates the pointer at a position or on
 * a visible text, and the tests compare the events, texts or pixels that follow. Positions count
 * from the bottom left of a screen 1080 wide and 1920 high.
 */
using System.Numerics;
using Kestrel.Testing;
using Vantara.Platform.UI;
using static Vantara.Platform.UI.Widgets;

namespace Vantara.Platform.Tests.UI;

public sealed class ControlTests : InterfaceTests
{
    private static readonly Vector2 _middle = new(540, 960);

    [Fact]
    public void A_button_shows_hover_and_press_and_clicks_only_when_let_go_on_it()
    {
        Show(PrimaryButton("Go", out var button).Width(600));
        var clicks = 0;
        button.Clicked += () => clicks++;
        var resting = Brightness();

        Host.Hover(_middle);
        var hovered = Brightness();
        Assert.Equal(MouseCursor.Hand, Toolkit.Cursor);
        Host.Press(_middle);
        Assert.True(resting < hovered && hovered < Brightness());
        // The press began on the button but ends in the corner of the screen, so it is no click.
        Host.Release(new Vector2(10, 10));
        Assert.Equal(0, clicks);

        Host.Tap("Go");
        Assert.Equal(1, clicks);

        int Brightness()
        {
            using var picture = Host.Capture();
            // The capture is half the screen's size, so this pixel lies at (320, 960), 80 inside
            // the button's left edge at 240.
            return picture.GetPixel(160, 480).Red;
        }
    }

    /// <summary>
    /// A group that blocks without being interactable swallows the tap, so neither button hears it.
    /// One that does not block, or is fully transparent, lets it through to the button behind.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "front")]
    [InlineData(1, false, true, "")]
    [InlineData(1, true, false, "behind")]
    [InlineData(0, true, true, "behind")]
    public void A_canvas_group_decides_who_gets_a_tap(float alpha, bool interactable, bool blocks, string expected)
    {
        Show(PrimaryButton("Behind", out var behind),
            Box(PrimaryButton("Front", out var front))
                .With(new CanvasGroup { Alpha = alpha, Interactable = interactable, BlocksRaycasts = blocks }));
        var tapped = "";
        behind.Clicked += () => tapped += "behind";
        front.Clicked += () => tapped += "front";

        Host.Tap(_middle);

        Assert.Equal(expected, tapped);
    }

    [Fact]
    public void Controls_keep_the_pointer_from_the_video_and_decoration_does_not()
    {
        Show(Panel(Theme.Glass).Fill(), Label(Theme.Title, "Title").Fill(), RoundButton(Icons.Play, out _));

        // Only the round button lies at the middle as a control. The second point has just the
        // panel and the title over it, which do not count.
        Assert.True(Toolkit.Covers(_middle));
        Assert.False(Toolkit.Covers(new Vector2(100, 960)));
    }

    [Fact]
    public void A_group_keeps_one_choice_on_until_code_clears_it()
    {
        Show(Column(Choice("Yes", out var yes, out _), Choice("No", out var no, out _)).Width(600)
            .With(new ToggleGroup(), out var group));
        List<bool> changes = [];
        yes.Changed += changes.Add;

        Host.Tap("Yes");
        Host.Tap("No");
        Host.Tap("No");
        // "Yes" goes on, then off when "No" is chosen. The second tap on "No" changes nothing, for
        // the group does not let its last choice be tapped off.
        Assert.Equal([true, false], changes);
        Assert.Same(no, group.Active);

        group.SwitchAllOff();
        Assert.False(no.IsOn);
    }

    [Fact]
    public void A_slider_follows_the_pointer_past_its_ends_and_reports_each_change_once()
    {
        Show(Slider(out var slider).Width(400));
        List<float> values = [];
        slider.Changed += values.Add;

        // The slider spans 340 to 740, so pressing at 440 gives (440 - 340) / 400 = 0.25, and 1000
        // is held at 1 although the pointer has left it in both directions. Setting 1 again or NaN
        // reports nothing.
        Host.Drag(new Vector2(440, 960), new Vector2(1000, 300), frames: 1);
        slider.Value = 1;
        slider.Value = float.NaN;
        slider.Value = 0.5f;

        Assert.Equal([0.25f, 1, 0.5f], values);
        Assert.Equal(_middle, slider.Handle!.WorldRect.Center);
    }

    [Fact]
    public void A_dropdown_opens_where_there_is_room_and_closes_on_a_choice_a_tap_outside_or_back()
    {
        // At the bottom edge there is no room below, so the list must open upwards for "PROD" to
        // be tapped.
        Show(Dropdown(out var dropdown, "DEV", "QA", "PROD").Dock(Edge.Bottom));
        List<int> chosen = [];
        dropdown.Changed += chosen.Add;

        foreach (var close in new Action[] { () => Host.Tap("PROD"), () => Host.Tap(_middle), Host.PressBack })
        {
            Host.Tap(dropdown);
            Assert.True(Host.Shows("QA"));
            close();
            // The first round picks "PROD", and the other two close the list without touching that
            // choice, so a single change is reported, with index 2.
            Assert.Equal(["PROD"], Host.Texts());
        }
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void An_immediate_panel_shows_what_its_owner_says_and_reports_a_click_once()
    {
        var isOn = false;
        Host.Add(new ImmediatePanel(panel =>
        {
            // Flips the state in the pass in which the button reports its click. A click reported
            // twice would flip it back, and "Running" would not appear.
            isOn ^= panel.Button("Switch");
            if (isOn)
                panel.Text("Running");
        }));

        Host.Tap("Switch");
        Assert.Equal(["Switch", "Running"], Host.Texts());
        Host.Tap("Switch");
        Assert.Equal(["Switch"], Host.Texts());
    }
}
