namespace VantaraApps.KestrelBeta;

/// <summary>Preflight mode lists unpublished content, for a viewer who has access to it.</summary>
public interface IPreflightModeController : ISceneComponent
{
    bool IsPreflightMode { get; }
    bool HasPreflightAccess { get; }

    void SetPreflightAccess(bool access);
    void SetPreflightMode(bool status);
}
