namespace VantaraApps.KestrelBeta;

/// <summary>Sets the log up for its scene, and copies the engine's log into the log file.</summary>
public sealed class LogFilesGeneration : BasicSceneComponent
{
    public LogLevel logLevel { get; init; } = LogLevel.Debug;
    public uint backupDays { get; init; } = 2;

    /// <summary>The log folder; empty keeps the default one.</summary>
    public string logFilePathAndroid { get; init; } = "";

    protected override void OnCreate()
    {
        Log.SetLogLevel(logLevel);
        Log.SetBackupDays(backupDays);
        if (logFilePathAndroid.Length > 0)
            Log.SetLogFolder(logFilePathAndroid);
        Engine.Log.Written += HandleLog;
    }

    protected override void OnDestroy()
    {
        Engine.Log.Written -= HandleLog;
        base.OnDestroy();
    }

    private void HandleLog(LogEntry entry)
    {
        // Any thread may write to the log, also one that the engine did not start.
        Engine.MakeCurrent();
        Log.LogDetails(entry.Message, "", entry.Severity);
    }
}
