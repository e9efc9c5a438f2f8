using SkiaSharp;

namespace Vantara.Platform.Media.Mpv;

/// <summary>
/// Hands pictures from the render thread to the main thread without copying: one buffer is being filled, one waits and
/// one is on the screen. It starts hidden, so that a stream that is sought at once never flashes its first picture.
/// </summary>
internal sealed class FramePicture(Engine engine) : VideoTexture
{
    private readonly Lock _gate = new();
    private FrameBuffer? _waiting;
    private FrameBuffer? _shown;
    private SKImage? _image;
    private bool _hasNews;
    private bool _isClosed;
    private long _decoded;
    private long _taken;
    private long _heldThroughFrame;
    private int _showing;
    private int _showings;

    public override SKImage? Image
    {
        get
        {
            lock (_gate)
            {
                if (_hasNews && !IsHeld)
                    TakeWaiting();
                return _image;
            }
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
                (_showing, _hasNews) = (0, false);
        }
    }

    /// <summary>Offers a picture made during the given showing, and gives back a buffer to fill next, if there is one.</summary>
    public FrameBuffer? Publish(FrameBuffer filled, int showing)
    {
        FrameBuffer? spare;
        lock (_gate)
        {
            if (showing != _showing)
                return filled;
            (spare, _waiting, _hasNews) = (_waiting, filled, true);
            _decoded++;
        }
        engine.Wake();
        return spare;
    }

    public void Close()
    {
        lock (_gate)
        {
            _image?.Dispose();
            _shown?.Dispose();
            _waiting?.Dispose();
            (_image, _shown, _waiting, _hasNews, _showing, _isClosed) = (null, null, null, false, 0, true);
        }
    }

    // Skia knows a texture by its image, so each picture needs a new one: a small wrapper, around the same memory.
    private void TakeWaiting()
    {
        _image?.Dispose();
        (_shown, _waiting, _hasNews) = (_waiting, _shown, false);
        _image = _shown!.ToImage();
        _taken++;
    }
}
