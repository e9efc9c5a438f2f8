using Vantara.Platform;
using Vantara.Platform.Headless;
using Vantara.Platform.UI;

namespace Kestrel.Testing;

/// <summary>Reads and taps the screen as a viewer does: by the words and icons that can be seen.</summary>
public static class ScreenReading
{
    extension(HeadlessHost host)
    {
        /// <summary>The graphics that nothing opaque covers, from back to front.</summary>
        public List<Sighting> InSight()
        {
            var drawn = Toolkit.Of(host.Engine).Visible();
            return [.. drawn.Where((seen, index) => !drawn.Skip(index + 1).Any(later => Hides(later, seen)))];
        }

        /// <summary>The texts that can be read, without their tags, from back to front.</summary>
        public List<string> Texts() =>
            [.. host.InSight().Select(seen => seen.Graphic).OfType<Label>().Select(label => label.PlainText)];

        /// <summary>The texts that end in an ellipsis.</summary>
        public List<string> TruncatedTexts() =>
            [.. host.InSight().Select(seen => seen.Graphic).OfType<Label>().Where(label => label.IsTruncated)
                .Select(label => label.Text)];

        public bool Shows(string text) => host.Texts().Contains(text);

        public bool Shows(Sprite picture) =>
            host.InSight().Exists(seen => seen.Graphic is Image image && image.Sprite == picture);

        /// <summary>Where a text shows on the screen; of several, the foremost.</summary>
        public Rect BoundsOf(string text) => host.Find(graphic => (graphic as Label)?.PlainText == text, $"\"{text}\"").Bounds;

        public Rect BoundsOf(Sprite picture) =>
            host.Find(graphic => (graphic as Image)?.Sprite == picture, "such picture").Bounds;

        /// <summary>Taps a text; whatever lies over it takes the tap.</summary>
        public void Tap(string text) => host.Tap(host.BoundsOf(text).Center);

        public void Tap(Sprite icon) => host.Tap(host.BoundsOf(icon).Center);

        private Sighting Find(Func<Graphic, bool> matches, string what) => host.InSight().FindLast(seen => matches(seen.Graphic))
            ?? throw new InvalidOperationException($"The screen shows no {what}, but: {string.Join(" | ", host.Texts())}");
    }

    private static bool Hides(Sighting front, Sighting back) =>
        front is { Alpha: >= 1, Graphic: Image { Sprite: null, IsPicture: false, Gradient: null, FillAmount: 1 } } &&
        front.Bounds.X <= back.Bounds.X && front.Bounds.Y <= back.Bounds.Y &&
        front.Bounds.Max.X >= back.Bounds.Max.X && front.Bounds.Max.Y >= back.Bounds.Max.Y;
}
