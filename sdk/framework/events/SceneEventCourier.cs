using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>Carries one event across a scene load.</summary>
public interface ISceneEventCourier : ISceneComponent
{
    /// <summary>Holds an event for the next scene, in place of any held before.</summary>
    void RelayEvent(string eventId, EventArgs? args);
}

/// <summary>The last component of every scene: sends the held event one frame after the scene's initialisation.</summary>
public sealed class SceneEventCourier : Singleton<SceneEventCourier>, ISceneEventCourier
{
    private string _currentEvent = "";
    private EventArgs? _currentArgs;

    /// <inheritdoc/>
    public void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        StopRoutines(nameof(DispatchRelayedEvent));
        if (_currentEvent.Length > 0)
            StartRoutine(DispatchRelayedEvent(inEventManager, _currentEvent, _currentArgs));
    }

    /// <inheritdoc/>
    public bool MeetsCondition(object? condition) => false;

    /// <inheritdoc/>
    public void RelayEvent(string eventId, EventArgs? args) => (_currentEvent, _currentArgs) = (eventId, args);

    private IEnumerator<Wait> DispatchRelayedEvent(IEventManager bus, string eventId, EventArgs? args)
    {
        yield return Wait.Frame;
        bus.SendEvent(eventId, args);
        yield return Wait.Frame;
        (_currentEvent, _currentArgs) = ("", null);
    }
}
