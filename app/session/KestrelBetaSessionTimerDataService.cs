namespace VantaraApps.KestrelBeta.Security;

public interface ISessionTimerDataService : IConfigurableDataService
{
    string killSwitchEvent => "=-=-=-=-=-= SESSION IDLE TIMEOUT, KILL SWITCH =-=-=-=-=-=";
}

/// <summary>The slot of an idle time-out. It runs no timer: a session's only limit is its token's expiry.</summary>
public sealed class KestrelBetaSessionTimerDataService : BasicSceneComponent, ISessionTimerDataService
{
    public float WebIdleTimeoutSeconds { get; init; } = 900;

    public string serviceKey => ServiceKeys.SessionTimer;
    public bool isPersistent => false;

    public object? GetData(object? args = null) => null;

    public void GetDataAsync(object? args, Action<object?>? callback) => callback?.Invoke(null);

    public void EndService() => SceneObject.Destroy();
}
