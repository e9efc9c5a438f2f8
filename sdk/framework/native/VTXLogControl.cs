using Vantara.Platform;

namespace VantaraSDK.PrismDevKit.Data;

/// <summary>A diagnostic component that turns the communication library's log all the way up.</summary>
public sealed class VTXLogControl : Component
{
    /// <summary>Everything.</summary>
    public const int VTX_LEVEL_TRACE = 0;

    /// <summary>Every request, and worse.</summary>
    public const int VTX_LEVEL_DEBUG = 1;

    /// <summary>Notable events, and worse.</summary>
    public const int VTX_LEVEL_INFO = 2;

    /// <summary>Failed requests, and worse.</summary>
    public const int VTX_LEVEL_WARN = 3;

    /// <summary>Errors, and worse.</summary>
    public const int VTX_LEVEL_ERROR = 4;

    /// <summary>Only what stops the library.</summary>
    public const int VTX_LEVEL_CRITICAL = 5;

    /// <summary>Nothing.</summary>
    public const int VTX_LEVEL_OFF = 6;

    /// <summary>The callback that tells the library its level.</summary>
    public static int ReturnLogLevelToCpp() => VTX_LEVEL_TRACE;

    /// <summary>Makes the library log everything.</summary>
    public void setTotalLogLevel()
    {
        Engine.Log.Info("setTotalLogLevel in");
        PlatformComm.Current.VTXPlatformComm_UpdateLogLevel(ReturnLogLevelToCpp);
    }
}
