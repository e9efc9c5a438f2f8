/*
 * Makes still pictures with the same renderer, venue and takes as the films. Thumbnail and Poster
 * choose a moment and a viewpoint and leave the rest to Photograph, which renders large and
 * shrinks the result. HeadShot poses a single standing figure over a painted background instead.
 * All of them end in Jpeg, which returns the encoded bytes and leaves writing them to the caller.
 */
using System.Numerics;
using SkiaSharp;

namespace Kestrel.Demo.Filming;

/// <summary>Thumbnails, head shots and the app's poster, as JPEG files.</summary>
internal static class Stills
{
    /// <summary>The moment before the whistle in the film's first touchdown, or its last play.</summary>
    public static byte[] Thumbnail(Venue venue, Programme programme)
    {
        var take = programme.Takes.FirstOrDefault(take => take.Play.IsTouchdown) ?? programme.Takes[^1];
        // Subtracting -1.6 puts the picture of unpublished content 1.6 s after the whistle;
        // published content gets 0.25 s before it.
        var time = take.Whistle - (programme.Content.IsPublished ? 0.25f : -1.6f);
        var runner = new Vector3(take.At(time).Stances[take.Carrier].Position, 1.5f);
        // Ahead of the runner in the direction of play and to one side, so the camera looks back
        // at him.
        var eye = runner + new Vector3(take.Play.Direction * 5.5f, -4, 1.2f);

        // The runner is off centre, where the app's play button does not hide him.
        var view = new Viewpoint(eye, runner + new Vector3(-take.Play.Direction * 1.1f, -1.4f, -0.05f), 62);
        return Photograph(venue, take, time, view, new SKSizeI(960, 540));
    }

    public static byte[] Poster(Venue venue, Take take)
    {
        var view = new Viewpoint(new Vector3(take.Scrimmage - 13, -7, 4.2f), new Vector3(take.Scrimmage + 20, 8, 8), 72);
        return Photograph(venue, take, Take.Snap - 0.2f, view, new SKSizeI(1080, 900));
    }

    public static byte[] HeadShot(Venue venue, Roster roster, Player player)
    {
        using var renderer = new Renderer(new SKSizeI(700, 500));
        // The background has to be in the picture before RenderOver adds the body on top of it,
        // and the block disposes the canvas first.
        using (var canvas = new SKCanvas(renderer.Picture))
        {
            canvas.Clear(roster.Team.Primary.Mix(Painting.Night, 0.55f));
            canvas.Glow(350, 220, 520, roster.Team.Primary.Mix(SKColors.White, 0.45f));
        }

        // The figure stands at the origin facing roughly along x, which is where the camera is
        // placed.
        var body = Figure.Build(Stance.Standing(Vector2.Zero, 0.3f), venue.KitOf(roster, player.Number));
        renderer.RenderOver(new Viewpoint(new Vector3(3, 0, 2.15f), new Vector3(0, 0, 2.03f), 24), body);
        return Jpeg(renderer.Picture);
    }

    /// <summary>Rendered at twice the size, for smooth edges.</summary>
    private static byte[] Photograph(Venue venue, Take take, float time, Viewpoint view, SKSizeI size)
    {
        using var renderer = new Renderer(new SKSizeI(size.Width * 2, size.Height * 2));
        renderer.Render(view, venue.Stadium, venue.Solids(take, time));
        using var picture = renderer.Picture.Resize(size, new SKSamplingOptions(SKFilterMode.Linear));
        return Jpeg(picture);
    }

    private static byte[] Jpeg(SKBitmap picture)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Jpeg, 82);
        return data.ToArray();
    }
}
