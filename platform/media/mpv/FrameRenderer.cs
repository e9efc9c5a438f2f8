/*
 * Runs one thread that turns libmpv's current frame into an RGBA picture and hands it to the
 * FramePicture. One signal wakes it, set by libmpv's update callback, Refresh and Dispose. Each
 * pass compares the wanted size and showing with the last pass, then renders, skips or does
 * nothing. Publish takes the filled buffer and may return another; Reuse or a new allocation
 * supplies one otherwise.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Vantara.Platform.Media.Relay;
using static Vantara.Platform.Media.Mpv.LibMpv;

namespace Vantara.Platform.Media.Mpv;

/// <summary>The thread on which libmpv converts its frames to RGBA, each at its time. It must never wait for the core.</summary>
internal sealed unsafe class FrameRenderer : IDisposable
{
    private const int LargestSide = 8192;

    private readonly FramePicture _picture;
    private readonly Signal _signal = new();
    private readonly Lock _gate = new();
    private readonly nint _context;
    private readonly Thread _thread;
    private GCHandle _signalHandle;
    private SKSizeI _size;
    private FrameBuffer? _buffer;
    private volatile bool _isStopping;

    public FrameRenderer(MpvCore mpv, FramePicture picture)
    {
        _picture = picture;
        fixed (byte* software = "sw"u8)
        {
            var parameters = stackalloc RenderParameter[] { new(RenderParameterType.Api, software), default };
            if (mpv_render_context_create(out _context, mpv.Handle, parameters) < 0)
                throw new StreamException(StreamErrors.Decoder);
        }
        // libmpv holds only a raw pointer to the signal, so this handle must keep it alive until
        // the context is freed.
        _signalHandle = GCHandle.Alloc(_signal);
        mpv_render_context_set_update_callback(_context, &Signal.SetFromNative, GCHandle.ToIntPtr(_signalHandle));
        _thread = new Thread(Run) { Name = "Video frames", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// Sets the pictures' size. The current frame is rendered again if that, or the picture's showing, has changed.
    /// </summary>
    public void Refresh(int width, int height)
    {
        // The size is at least 1 by 1, so an empty one in Run means that Refresh has not been
        // called yet.
        lock (_gate)
            _size = new SKSizeI(Math.Clamp(width, 1, LargestSide), Math.Clamp(height, 1, LargestSide));
        _signal.Set();
    }

    public void Dispose()
    {
        // The flag goes up before the signal, so that the woken thread sees it. The context and
        // the buffer may go only after the join, as the thread uses both, and the handle goes
        // after the context whose callback needs it.
        _isStopping = true;
        _signal.Set();
        _thread.Join();
        mpv_render_context_free(_context);
        _signalHandle.Free();
        _buffer?.Dispose();
    }

    private void Run()
    {
        (SKSizeI Size, int Showing) rendered = default;
        while (!_isStopping)
        {
            (SKSizeI Size, int Showing) wanted;
            lock (_gate)
                wanted = (_size, _size.IsEmpty ? 0 : _picture.Showing);
            var hasFrame = (mpv_render_context_update(_context) & UpdateHasFrame) != 0;
            // A paused stream brings no new frame, yet its picture may be wanted again: when the
            // showing goes from 0 to 2, the pairs differ and the current frame is rendered once
            // more.
            if (wanted.Showing != 0 && (hasFrame || wanted != rendered))
                Render(wanted.Size, wanted.Showing);
            else if (hasFrame)
                Skip();
            rendered = wanted;
            _signal.Wait(Timeout.InfiniteTimeSpan);
        }
    }

    private void Render(SKSizeI size, int showing)
    {
        if (_buffer?.Size != size)
        {
            _buffer?.Dispose();
            _buffer = _picture.Reuse(size) ?? new FrameBuffer(size);
        }
        var stride = (nuint)_buffer.Stride;
        fixed (byte* format = "rgba"u8)
        {
            var parameters = stackalloc RenderParameter[]
            {
                new(RenderParameterType.Size, &size), new(RenderParameterType.Format, format),
                new(RenderParameterType.Stride, &stride), new(RenderParameterType.Pixels, _buffer.Pixels), default,
            };
            // If rendering fails, the buffer stays here for the next attempt. After Publish it
            // belongs to the picture, and what comes back may be null or of an older size, which
            // the check above catches.
            if (mpv_render_context_render(_context, parameters) >= 0)
                _buffer = _picture.Publish(_buffer, showing);
        }
    }

    // The core waits until its frame has been dealt with, even one that nobody is to see.
    private void Skip()
    {
        var yes = 1;
        var parameters = stackalloc RenderParameter[] { new(RenderParameterType.SkipRendering, &yes), default };
        mpv_render_context_render(_context, parameters);
    }
}
