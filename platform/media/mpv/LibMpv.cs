/*
 * Binds libmpv's C functions, with the numbers and struct layouts that they expect. The values and
 * the order of fields are part of the native interface, so changing one breaks calls without a
 * compile error. The first use of LibMpv installs a resolver, which maps the one library name in
 * the imports to the file name on each system.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Vantara.Platform.Media.Mpv;

internal enum MpvEventId { None = 0, EndFile = 7, FileLoaded = 8, VideoReconfig = 17, Seek = 20, PlaybackRestart = 21 }

/// <summary>
/// End is zero so that a default RenderParameter, with its null data, closes a parameter list.
/// Without that last entry libmpv would read on past the array.
/// </summary>
internal enum RenderParameterType { End = 0, Api = 1, SkipRendering = 13, Size = 17, Format = 18, Stride = 19, Pixels = 20 }

[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct RenderParameter(RenderParameterType type, void* data)
{
    private readonly RenderParameterType _type = type;
    private readonly void* _data = data;
}

/// <summary>
/// Read in place through the pointer from mpv_wait_event, which is good only until the next call on
/// that instance. Data is read as an int only for EndFile, where it holds the reason for the end.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly unsafe struct MpvEvent
{
    public readonly MpvEventId Id;
    public readonly int Error;
    public readonly ulong Reply;
    public readonly int* Data;
}

/// <summary>The entry points of libmpv that the player uses.</summary>
internal static unsafe partial class LibMpv
{
    /// <summary>
    /// The format tells libmpv what to write through the untyped pointer, so the variable behind it
    /// must match: an int for a flag, a double for a double. None observes a property without
    /// sending its value.
    /// </summary>
    public const int FormatNone = 0, FormatFlag = 3, FormatDouble = 5;
    public const int EndReasonStop = 2;
    public const ulong UpdateHasFrame = 1;

    private const string Library = "mpv";

    /// <summary>
    /// An explicit static constructor runs before the first call to a method of this class, so the
    /// resolver is there before any import is bound. An assembly accepts only one.
    /// </summary>
    static LibMpv() => NativeLibrary.SetDllImportResolver(typeof(LibMpv).Assembly, Resolve);

    [LibraryImport(Library)]
    public static partial nint mpv_create();

    [LibraryImport(Library)]
    public static partial int mpv_initialize(nint mpv);

    [LibraryImport(Library)]
    public static partial void mpv_terminate_destroy(nint mpv);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int mpv_set_property_string(nint mpv, string name, string value);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int mpv_get_property(nint mpv, string name, int format, void* value);

    /// <summary>
    /// Returned as a raw pointer because libmpv owns the allocation: the caller copies the text and
    /// then hands the memory to mpv_free.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint mpv_get_property_string(nint mpv, string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int mpv_observe_property(nint mpv, ulong reply, string name, int format);

    /// <summary>
    /// The array must end with a null, which is how libmpv finds the last argument.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int mpv_command(nint mpv, string?[] arguments);

    [LibraryImport(Library)]
    public static partial MpvEvent* mpv_wait_event(nint mpv, double timeout);

    [LibraryImport(Library)]
    public static partial void mpv_set_wakeup_callback(nint mpv, delegate* unmanaged<nint, void> callback, nint context);

    [LibraryImport(Library)]
    public static partial void mpv_free(nint memory);

    [LibraryImport(Library)]
    public static partial int mpv_render_context_create(out nint renderer, nint mpv, RenderParameter* parameters);

    [LibraryImport(Library)]
    public static partial void mpv_render_context_set_update_callback(
        nint renderer, delegate* unmanaged<nint, void> callback, nint context);

    [LibraryImport(Library)]
    public static partial ulong mpv_render_context_update(nint renderer);

    [LibraryImport(Library)]
    public static partial int mpv_render_context_render(nint renderer, RenderParameter* parameters);

    [LibraryImport(Library)]
    public static partial void mpv_render_context_free(nint renderer);

    // Without its development package a system knows the library only by its versioned name.
    private static nint Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // On Linux, for instance, "mpv" becomes libmpv.so.2. Zero sends the runtime on to its
        // usual search, and if that fails too, the call throws DllNotFoundException, which
        // MpvPlayer.Fail turns into its own message.
        var file = OperatingSystem.IsWindows() ? "libmpv-2.dll" : OperatingSystem.IsMacOS() ? "libmpv.2.dylib" : "libmpv.so.2";
        return name == Library && NativeLibrary.TryLoad(file, assembly, path, out var library) ? library : 0;
    }
}
