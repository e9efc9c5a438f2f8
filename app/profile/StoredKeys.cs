namespace VantaraApps.KestrelBeta;

/// <summary>Keys of stored settings that one feature writes and another reads.</summary>
public static class StoredKeys
{
    /// <summary>1 or 0: written at sign-in, read by the profile.</summary>
    public const string PreflightAccess = "PREFLIGHT";
}
