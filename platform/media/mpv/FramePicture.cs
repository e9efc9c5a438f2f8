using SkiaSharp;

namespace Vantara.Platform.Media.Mpv;

/// <summary>
/// Hands pictures from the render thread to the main thread without copying. On a graphics card the picture is copied
/// into a texture as it is taken, and its buffer is free at once, so a stream needs a single buffer: the next picture
/// waits up to a frame's time for the screen to take the last, and then takes that one's place. Drawn in memory, the
/// buffer on the screen is one more. It starts hidden, so that a stream that is sought at once never flashes its first
/// picture.
/// </summary>
internal sealed class FramePicture(Engine engine) : VideoTexture
{
    private static readonly TimeSpan TakingTime = TimeSpan.FromMilliseconds(20);

    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _hasNothingToTake = new(initialState: true);
    private FrameBuffer? _waiting;
    private FrameBuffer? _shown;
    private FrameBuffer? _free;
    private SKImage? _image;
    private GRContext? _gpu;
    private bool _hasNews;
    private bool _isClosed;
    private long _decoded;
    private long _taken;
    private long _heldThroughFrame;
    private int _showing;
    private int _showings;

    public override SKImage? Image => ImageFor(_gpu);

    public override SKImage? ImageFor(GRRecordingContext? gpu)
    {
        lock (_gate)
        {
            _gpu = gpu as GRContext ?? _gpu;
            if (_hasNews && !IsHeld)
                TakeWaiting();
            return _image;
        }
    }

    public override long Version => IsHeld ? 0 : FramesDecoded;

    public override long FramesDecoded => Volatile.Read(ref _decoded);

    public override long FramesTaken => Volatile.Read(ref _taken);

    /// <summary>Zero while hidden, and another number each time it is shown again.</summary>
    public int Showing => Volatile.Read(ref _showing);

    private bool IsHeld => _taken == 0 && engine.Time.Frame <= Volatile.Read(ref _heldThroughFrame);

    /// <summary>Keeps the first picture out of the running frame, whose updates may have come too early to seek.</summary>
    public void HoldForThisFrame() => Volatile.Write(ref _heldThroughFrame, engine.Time.Frame);

    public void Show()
    {
        lock (_gate)
        {
            if (_showing == 0 && !_isClosed)
                _showing = ++_showings;
        }
    }

    public void HideIfNeverSeen()
    {
        lock (_gate)
        {
            if (_taken == 0)
            {
                (_showing, _hasNews) = (0, false);
                _hasNothingToTake.Set();
            }
        }
    }

    /// <summary>
    /// Offers a picture made during the given showing. Gives back the buffer to fill next if one is at hand: the offered one
    /// when it is not wanted, or one whose picture was never taken.
    /// </summary>
    public FrameBuffer? Publish(FrameBuffer filled, int showing)
    {
        FrameBuffer? spare;
        lock (_gate)
        {
            if (showing != _showing)
                return filled;
            (spare, _waiting, _hasNews) = (_waiting, filled, true);
            _hasNothingToTake.Reset();
            _decoded++;
        }
        engine.Wake();
        return spare;
    }

    /// <summary>
    /// A buffer of the given size that the screen is done with, for the next picture; null if there is none. Asked for only
    /// when that picture is to be made, it waits up to a frame's time for the screen to take the last one. A screen that is
    /// later than that would see only the next picture: the waiting one, which it was to replace, gives up its buffer to it.
    /// </summary>
    public FrameBuffer? Reuse(SKSizeI size)
    {
        _hasNothingToTake.Wait(TakingTime);
        FrameBuffer? buffer;
        lock (_gate)
        {
            (buffer, _free) = (_free, null);
            if (buffer is null && _waiting is not null)
            {
                (buffer, _waiting, _hasNews) = (_waiting, null, false);
                _hasNothingToTake.Set();
            }
        }
        if (buffer?.Size == size)
            return buffer;
        buffer?.Dispose();
        return null;
    }

    public void Close()
    {
        lock (_gate)
        {
            _image?.Dispose();
            _shown?.Dispose();
            _waiting?.Dispose();
            _free?.Dispose();
            (_image, _shown, _waiting, _free, _hasNews, _showing, _isClosed) = (null, null, null, null, false, 0, true);
            _hasNothingToTake.Set();
        }
    }

    // Skia knows a texture by its image, so each picture needs a new one: in memory a small wrapper around its buffer; on a
    // graphics card a copy, into the texture that the last picture gave back, which frees the buffer at once.
    private void TakeWaiting()
    {
        var taken = _waiting!;
        (_waiting, _hasNews) = (null, false);
        _hasNothingToTake.Set();
        _image?.Dispose();
        _image = Uploaded(taken);
        if (_image is null)
        {
            SetAside(_shown);
            (_image, _shown) = (taken.ToImage(), taken);
        }
        else
        {
            _shown?.Dispose();
            _shown = null;
            SetAside(taken);
        }
        _taken++;
    }

    private SKImage? Uploaded(FrameBuffer buffer)
    {
        if (_gpu is not { IsAbandoned: false })
            return null;
        using var pixels = buffer.ToImage();
        return pixels.ToTextureImage(_gpu, mipmapped: false, budgeted: true);
    }

    // One buffer waits aside for the render thread's next picture; a second one would only take room.
    private void SetAside(FrameBuffer? buffer)
    {
        if (buffer is null)
            return;
        _free?.Dispose();
        _free = buffer;
    }
}
