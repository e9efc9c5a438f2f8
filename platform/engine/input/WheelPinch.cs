/*
 * Holds wheel notches as a signed count of frames and spends it one step a frame. Input passes the
 * notches to Turn, then in each frame calls either AddTouches or, with real fingers down or
 * multi-touch off, Cancel. A null gap means that no pinch is running.
 */
using System.Numerics;

namespace Vantara.Platform;

/// <summary>Plays turns of the wheel as two fingers that spread or close over a few frames.</summary>
internal sealed class WheelPinch
{
    private const float FramesPerNotch = 3;
    private const float MostFramesAhead = 24;
    private const float StartingGap = 400;
    private const float GapPerFrame = 2;

    private Vector2 _center;
    private float _framesLeft;
    private float? _gap;

    public void Turn(float notches, Vector2 center)
    {
        _framesLeft = Math.Clamp(_framesLeft + notches * FramesPerNotch, -MostFramesAhead, MostFramesAhead);
        // A running pinch keeps its centre, or both fingers would jump with the mouse.
        if (_gap is null)
            _center = center;
    }

    public void Cancel() => (_framesLeft, _gap) = (0, null);

    public void AddTouches(List<Touch> touches)
    {
        var direction = MathF.Abs(_framesLeft) >= 1 ? MathF.Sign(_framesLeft) : 0;
        if (_gap is null && direction == 0)
            return;
        // From rest, one notch gives Began at gap 400, Moved at 402, 404 and 406, then Ended at
        // 406.
        var phase = _gap is null ? TouchPhase.Began : direction == 0 ? TouchPhase.Ended : TouchPhase.Moved;
        var step = phase == TouchPhase.Moved ? direction : 0;
        var gap = Math.Max(1, (_gap ?? StartingGap) + step * GapPerFrame);
        _framesLeft -= step;
        _gap = phase == TouchPhase.Ended ? null : gap;
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var axis = new Vector2(side / 2f, 0);
            touches.Add(new Touch(int.MaxValue - 1 + side, _center + axis * gap, axis * step * GapPerFrame, phase));
        }
    }
}
