/*
 * Builds the two pop-ups, one for an address and one for a speed, and attaches the component that
 * runs each. The buttons are passed in, while PopupTextEntry finds the text field among the
 * children.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraSDK.Demo.SampleWidgets;

namespace VantaraSDK.Demo;

internal static class SamplePopups
{
    public static SceneObject Address(string address, out PopupURLEntry popup)
    {
        var entry = TextField("An address or a file", out var field);
        var assets = Engine.Current.Application.AssetsFolder;
        // The field starts with the caller's address. The clip chips merely replace this text;
        // playing still takes a play button or Enter.
        field.Text = address;
        return Scrim(DialogPanel(
                Label(Theme.Heading, "Open a video"),
                entry,
                Row(Theme.SmallGap,
                    Label(Theme.Caption, "Or take a packaged one:"),
                    ActionChip("Flat clip", () => field.Text = SampleScene.FlatClip.AddressIn(assets)),
                    ActionChip("360° clip", () => field.Text = SampleScene.RoundClip.AddressIn(assets))),
                Row(
                    SecondaryButton("Cancel", out var cancel).Flex(),
                    PrimaryButton("Play 360°", out var round).Flex(),
                    PrimaryButton("Play flat", out var flat).Flex()))
            .Width(1240))
            .With(new PopupURLEntry { flatButton = flat, roundButton = round, cancelButton = cancel }, out popup);
    }

    /// <summary>
    /// The field is discarded here because PopupTextEntry.Init looks it up, so the dialog must
    /// contain an InputField.
    /// </summary>
    public static SceneObject Speed(out PopupVideoSpeed popup) =>
        Dialog(
            Label(Theme.Heading, "Playback speed"),
            TextField("1 is normal, 2 is twice as fast", out _),
            Row(SecondaryButton("Cancel", out var cancel).Flex(), PrimaryButton("OK", out var ok).Flex()))
        .With(new PopupVideoSpeed { okButton = ok, cancelButton = cancel }, out popup);
}
