/*
 * Provides the text style and small buttons that the sample's templates share, with ActionChip
 * built on Chip.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraSDK.Demo;

internal static class SampleWidgets
{
    public static TextStyle Small => Theme.Name with { Size = 28 };

    /// <summary>A small button that can be read over any picture.</summary>
    public static SceneObject Chip(string text, out Button button, Sprite? icon = null) =>
        Row(Theme.SmallGap, icon is null ? [Label(Small, text)] : [Icon(icon, 38), Label(Small, text)])
            .Named(text).Height(76).Padding(30, 0).Justify(Align.Center)
            .Background(Theme.Glass, Theme.Round).Clickable(out button);

    /// <summary>A small button on a panel.</summary>
    public static SceneObject ActionChip(string text, Action action)
    {
        // These calls come after Chip's own and replace its padding, height and background, so a
        // change to those in Chip does not show here.
        var chip = Chip(text, out var button).Padding(20, 0).Height(64).Background(Theme.Line, Theme.SmallRadius);
        button.Clicked += action;
        return chip;
    }
}
