/*
 * Shows the mouse cursor that the interface asks for; the host calls Show in each frame, so an
 * unchanged shape returns at once, and a shape is created only when first needed.
 */
using SDL;
using Vantara.Platform.UI;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>The system's mouse cursors. SDL frees them when it ends.</summary>
internal sealed unsafe class Cursors
{
    private readonly Dictionary<MouseCursor, nint> _made = [];
    /// <summary>
    /// Starts as the arrow, so SDL's default cursor is left alone until another shape is asked for.
    /// </summary>
    private MouseCursor _shown = MouseCursor.Arrow;

    public void Show(MouseCursor shape)
    {
        if (shape == _shown)
            return;
        if (!_made.TryGetValue(shape, out var cursor))
            _made[shape] = cursor = (nint)SDL_CreateSystemCursor(Translate(shape));
        SDL_SetCursor((SDL_Cursor*)cursor);
        _shown = shape;
    }

    private static SDL_SystemCursor Translate(MouseCursor shape) => shape switch
    {
        MouseCursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
        MouseCursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
        _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
    };
}
