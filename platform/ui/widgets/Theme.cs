namespace Vantara.Platform.UI;

/// <summary>The app's colours, type and spacings, in units of the 1080 by 1920 screen.</summary>
public static class Theme
{
    /// <summary>
    /// Spacings: within a group of small things, between neighbours, within a card, and from the screen's edge.
    /// </summary>
    public const float SmallGap = 12, Gap = 24, Padding = 36, Margin = 48;

    /// <summary>Corner radii. <see cref="Round"/> makes a pill or a circle.</summary>
    public const float SmallRadius = 14, FieldRadius = 24, Radius = 28, DialogRadius = 40, Round = 10_000;

    /// <summary>The heights of controls, and of the bars at the top and the bottom of the screen.</summary>
    public const float ButtonHeight = 120, FieldHeight = 118, HeaderHeight = 170, TabBarHeight = 160;

    /// <summary>The usual side of an icon and of an icon button, and the widths of a line and of the caret.</summary>
    public const float IconSize = 60, IconButtonSize = 104, LineWidth = 2, CaretWidth = 4;

    /// <summary>The opacity of a control that is not interactable.</summary>
    public const float DisabledAlpha = 0.45f;

    /// <summary>Surfaces, from the back to the front: the screen, bars, cards, and dialogs and menus.</summary>
    public static readonly Color Background = Color.Hex(0x0B1220), Bar = Color.Hex(0x111A2C), Surface = Color.Hex(0x162033),
        Raised = Color.Hex(0x1E2A42);

    /// <summary>Lines and borders.</summary>
    public static readonly Color Line = Color.Hex(0x26334D);

    /// <summary>Text, less important text, and links.</summary>
    public static readonly Color Text = Color.Hex(0xF4F7FB), DimText = Color.Hex(0x93A1B8), Link = Color.Hex(0x5B9BFF);

    /// <summary>What can be pressed, what stands out, what went well and what went wrong.</summary>
    public static readonly Color Accent = Color.Hex(0x2F7DFF), Highlight = Color.Hex(0xFFB020), Success = Color.Hex(0x2FC47E),
        Danger = Color.Hex(0xFF5A5F);

    /// <summary>See-through: a panel over the video, the veil behind a dialog, and the empty part of a slider.</summary>
    public static readonly Color Glass = Background.WithAlpha(0.72f), Scrim = Color.Hex(0x02050B).WithAlpha(0.7f),
        Track = Color.White.WithAlpha(0.28f);

    /// <summary>What is laid over a control under the mouse, and while it is pressed.</summary>
    public static readonly Color HoverWash = Color.White.WithAlpha(0.07f), PressWash = Color.White.WithAlpha(0.17f);

    /// <summary>The app's name, and the largest numbers.</summary>
    public static readonly TextStyle Display = new(124, FontWeight.Black, Text) { LineHeight = 1.1f };

    /// <summary>The name of a screen.</summary>
    public static readonly TextStyle Title = new(62, FontWeight.ExtraBold, Text);

    /// <summary>A score.</summary>
    public static readonly TextStyle Score = new(68, FontWeight.ExtraBold, Text);

    /// <summary>The title of a dialog, or a question. It wraps.</summary>
    public static readonly TextStyle Heading = new(54, FontWeight.Bold, Text) { Wraps = true };

    /// <summary>The main line of a card.</summary>
    public static readonly TextStyle Headline = new(42, FontWeight.Bold, Text);

    /// <summary>A team, a player, or a row of a list.</summary>
    public static readonly TextStyle Name = new(36, FontWeight.SemiBold, Text);

    /// <summary>Running text. It wraps.</summary>
    public static readonly TextStyle Body = new(38, FontWeight.Regular, DimText) { Wraps = true, LineHeight = 1.35f };

    /// <summary>The small line above or below a main one.</summary>
    public static readonly TextStyle Caption = new(31, FontWeight.Regular, DimText);

    /// <summary>A date on a card.</summary>
    public static readonly TextStyle Date = new(30, FontWeight.SemiBold, Highlight);

    /// <summary>The heading of a part of a list.</summary>
    public static readonly TextStyle Section = new(30, FontWeight.Bold, DimText) { Uppercase = true, Tracking = 0.04f };

    /// <summary>A running time.</summary>
    public static readonly TextStyle Clock = new(32, FontWeight.Medium, Text) { TabularDigits = true };

    /// <summary>The name of a tab.</summary>
    public static readonly TextStyle Tab = new(30, FontWeight.SemiBold, DimText) { Align = Align.Center };

    /// <summary>The text of a button.</summary>
    public static readonly TextStyle Button = new(43, FontWeight.Bold, Text) { Align = Align.Center, Shrinks = true };

    /// <summary>The text of a field or a choice.</summary>
    public static readonly TextStyle Field = new(40, FontWeight.Regular, Text);

    /// <summary>The text of a pill or a badge.</summary>
    public static readonly TextStyle Tag = new(28, FontWeight.ExtraBold, Background) { Align = Align.Center };
}
