/*
 * Builds the splash screen and draws its two pictures in code. Splash passes the View method to a
 * SplashImageViewBuilder, and View lays out the page and pairs each drawn sprite with the picture
 * that will show it. Emblem and Field paint on canvases of fixed size, so their coordinates hold
 * only for those sizes.
 */
using SkiaSharp;
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class SplashTemplates
{
    public static SceneObject Splash() =>
        new SceneObject("Splash", Templates.Holding(new SplashImageViewBuilder { mobileView = View }))
            .With(new SplashScreenController { findContainedChildren = true });

    /// <summary>
    /// Both pictures start fully transparent, while the two labels are visible from the start.
    /// </summary>
    private static SceneObject View() =>
        Canvas(SortingOrder.Page,
            Panel(Theme.Background).Fill(),
            Picture(out var field, Fit.Stretch).Tint(Color.White.WithAlpha(0)).Height(760).Dock(Edge.Bottom),
            Column(
                Picture(out var emblem).Tint(Color.White.WithAlpha(0)).Size(420, 330),
                Label(Theme.Display, "KESTREL"),
                Label(Theme.Body, "Every play. Every angle.").Centered())
            .AlignItems(Align.Center).Dock(Edge.Top, 520))
        .With(new SplashImageView { splashImages = [new(Emblem(), emblem, holdTime: 0.4f), new(Field(), field, holdTime: 1)] });

    /// <summary>A kestrel hovering, seen from below: three rows of feathers a wing, and a body like a ball.</summary>
    private static Sprite Emblem() => Sprite.Draw(140, 110, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        void Fill(Color color, string outline)
        {
            using var path = SKPath.ParseSvgPathData(outline);
            paint.Color = color;
            canvas.DrawPath(path, paint);
        }

        for (var side = 0; side < 2; side++)
        {
            Fill(Theme.Text, "M2 6 L57 31 Q54 38 54 46 L12 25 Z");
            Fill(Theme.Link, "M15 32 L54 51 Q54 57 56 62 L24 48 Z");
            Fill(Theme.Accent, "M28 55 L58 68 Q60 74 64 79 L37 69 Z");
            // Mirrors about x = 70, the middle of the canvas, so the second pass draws the other
            // wing: x = 2 lands on 138. The mirroring after that pass cancels the first, and the
            // body is drawn unflipped.
            canvas.Scale(-1, 1, 70, 0);
        }
        Fill(Theme.Highlight, "M70 14 Q93 48 70 82 Q47 48 70 14 Z M70 86 L83 104 Q70 110 57 104 Z");
        Fill(Theme.Background, "M69 35 h2 v26 h-2 Z M65 39 h10 v2 h-10 Z M65 47 h10 v2 h-10 Z M65 55 h10 v2 h-10 Z");
    });

    /// <summary>Yard lines that run out into the dark.</summary>
    private static Sprite Field() => Sprite.Draw(1080, 760, canvas =>
    {
        using var fade = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 760), [Theme.Accent.WithAlpha(0), Theme.Accent.WithAlpha(0.5f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade, StrokeWidth = 4 };
        // Thirteen lines, 80 apart at the top and 260 at the bottom. The outermost on the left
        // runs from x = 60 to x = -1020, well outside the picture.
        for (var line = -6; line <= 6; line++)
            canvas.DrawLine(540 + line * 80, 0, 540 + line * 260, 760, paint);
        // The shader is still set, so only this colour's alpha counts: 70 of 255 thins the
        // gradient to about 27 percent.
        paint.ColorF = SKColors.White.WithAlpha(70);
        canvas.DrawRect(0, 0, 1080, 760, paint);
    });
}
