using System.Numerics;
using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>The SDK's logger. Only <see cref="StrictLogError"/> writes; the other levels are silent by design.</summary>
public static class Debug
{
    /// <summary>A plain message; silent.</summary>
    public static void Log(object? message, object? context = null) { }

    /// <summary>A warning; silent.</summary>
    public static void LogWarning(object? message, object? context = null) { }

    /// <summary>An error; silent.</summary>
    public static void LogError(object? message, object? context = null) { }

    /// <summary>A formatted error; silent.</summary>
    public static void LogErrorFormat(string format, params object?[] args) { }

    /// <summary>A formatted message; silent.</summary>
    public static void LogFormat(string format, params object?[] args) { }

    /// <summary>A formatted message about a component; silent.</summary>
    public static void LogFormat(Component context, string format, params object?[] args) { }

    /// <summary>A formatted warning; silent.</summary>
    public static void LogWarningFormat(string format, params object?[] args) { }

    /// <summary>A condition that should hold; silent.</summary>
    public static void Assert(bool condition) { }

    /// <summary>A line in the world; silent.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color = default) { }

    /// <summary>A ray in the world; silent.</summary>
    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0) { }

    /// <summary>A strict plain message; silent.</summary>
    public static void StrictLog(object? message, object? context = null) { }

    /// <summary>A strict warning; silent.</summary>
    public static void StrictLogWarning(object? message, object? context = null) { }

    /// <summary>Writes a message, unchanged, to the engine's error log.</summary>
    public static void StrictLogError(object? message, object? context = null) => Engine.Current.Log.Error($"{message}");
}
