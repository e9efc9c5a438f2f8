namespace VantaraApps.KestrelBeta;

public static class UpdateEvents
{
    public const string Forced = "=-=-=-=-=FORCE UPDATE EVENT ID=-=-=-=-=";
}

/// <summary>Knows whether this version of the app may still be used.</summary>
public interface IAppUpdateController : ISceneComponent
{
    string ForceAppUpdateEventID => UpdateEvents.Forced;

    /// <summary>Where the new version is to be had; empty until a configuration has named it.</summary>
    string AppUpdateUrl { get; }

    string AppUpdateMessage { get; }
}
