using Kestrel.Testing;
using SkiaSharp;
using Vantara.Platform.Media.Mpv;

namespace Vantara.Platform.Tests.Media;

public sealed class FramePictureTests : IDisposable
{
    private static readonly SKSizeI _size = new(64, 32);

    private readonly TestHost _host = new();
    private readonly FramePicture _picture;

    public FramePictureTests()
    {
        _picture = new FramePicture(_host.Engine);
        _picture.Show();
        _host.Step();
    }

    [Fact]
    public void A_screen_that_is_late_for_a_picture_costs_no_second_buffer_and_gets_the_next_one()
    {
        using var first = new FrameBuffer(_size);
        Assert.Null(_picture.Publish(first, _picture.Showing));

        // The screen has not taken that picture: the next one is made in its buffer, which the screen no longer sees.
        Assert.Same(first, _picture.Reuse(_size));
        Assert.Null(_picture.Image);

        Assert.Null(_picture.Publish(first, _picture.Showing));
        Assert.NotNull(_picture.Image);
        Assert.Equal((2, 1), (_picture.FramesDecoded, _picture.FramesTaken));
    }

    [Fact]
    public void A_picture_taken_in_time_hands_its_buffer_on_and_a_new_size_gets_none()
    {
        using var first = new FrameBuffer(_size);
        _picture.Publish(first, _picture.Showing);
        Assert.NotNull(_picture.Image);

        // Drawn in memory, the screen keeps the buffer that it shows; the one before it is the spare.
        using var second = new FrameBuffer(_size);
        Assert.Null(_picture.Reuse(_size));
        _picture.Publish(second, _picture.Showing);
        Assert.NotNull(_picture.Image);
        Assert.Same(first, _picture.Reuse(_size));

        _picture.Publish(first, _picture.Showing);
        Assert.NotNull(_picture.Image);
        Assert.Null(_picture.Reuse(new SKSizeI(32, 16)));
    }

    public void Dispose()
    {
        _picture.Close();
        _host.Dispose();
    }
}
