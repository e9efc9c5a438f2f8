using Vantara.Platform;

namespace VantaraSDK.PrismDevKit;

/// <summary>A scene's bus. Events are delivered in the order they were sent, all within the outermost send.</summary>
public class EventManager : Component, IEventManager
{
    /// <summary>How many repeats of an ID within one delivery run the bus lets through, over its whole life.</summary>
    public const int DUPE_TOLERANCE = 50;

    // A list is replaced, never changed, so a queued event keeps the listeners it was sent to without a copy.
    private readonly Dictionary<string, IEventListener[]> _eventListeners = [];
    private readonly Queue<EventQueueEntry> _eventPayloads = new();
    private readonly HashSet<string> _sentInThisRun = [];
    private int _dupeProcessingCounter;
    private bool _processingInProgress;

    /// <inheritdoc cref="BusEvents.VideoNext"/>
    public string videoNextEventId => BusEvents.VideoNext;

    /// <inheritdoc cref="BusEvents.VideoPrev"/>
    public string videoPrevEventId => BusEvents.VideoPrev;

    /// <inheritdoc/>
    public virtual void RegisterEventListener(string ID, IEventListener listener)
    {
        var listeners = _eventListeners.GetValueOrDefault(ID, []);
        if (!listeners.Contains(listener, ReferenceEqualityComparer.Instance))
            _eventListeners[ID] = [.. listeners, listener];
    }

    /// <inheritdoc/>
    public virtual void UnregisterEventListener(string ID, IEventListener listener)
    {
        if (Remove(ID, listener) && _eventListeners[ID] is [])
            _eventListeners.Remove(ID);
    }

    /// <inheritdoc/>
    public virtual void UnregisterEventListenerAll(IEventListener listener)
    {
        foreach (var id in _eventListeners.Keys.ToList())
            Remove(id, listener);
    }

    /// <inheritdoc/>
    public virtual void SendEvent(string ID, EventArgs? args = null, ISceneComponent? sender = null)
    {
        if (!_eventListeners.TryGetValue(ID, out var listeners))
            return;
        if (!_sentInThisRun.Add(ID) && ++_dupeProcessingCounter > DUPE_TOLERANCE)
        {
            Debug.StrictLogError($"QXEventManager:  Duplicate event overload, event discarded: {ID}");
            return;
        }
        _eventPayloads.Enqueue(new EventQueueEntry(ID, args, sender, listeners));
        if (!_processingInProgress)
            DeliverQueue();
    }

    private bool Remove(string id, IEventListener listener)
    {
        var listeners = _eventListeners.GetValueOrDefault(id, []);
        if (!listeners.Contains(listener, ReferenceEqualityComparer.Instance))
            return false;
        _eventListeners[id] = Array.FindAll(listeners, other => other != listener);
        return true;
    }

    private void DeliverQueue()
    {
        _processingInProgress = true;
        while (_eventPayloads.TryDequeue(out var entry))
        {
            foreach (var listener in entry.listeners)
                Deliver(entry, listener);
        }
        _sentInThisRun.Clear();
        _processingInProgress = false;
    }

    private void Deliver(EventQueueEntry entry, IEventListener listener)
    {
        try
        {
            listener.OnEventReceived(entry.id, entry.args, entry.sender);
        }
        catch (Exception exception)
        {
            Debug.StrictLogError(listener is BasicSceneComponent { IsDestroyed: false }
                ? $"Exception thrown in event listener: {Lookup.NameOf(listener)} event ID: {entry.id}"
                : $"Exception thrown in (non-BaseSceneComponent) event listener: {listener} event ID: {entry.id}");
            Engine.Log.Exception(exception);
        }
    }

    private readonly record struct EventQueueEntry(
        string id, EventArgs? args, ISceneComponent? sender, IEventListener[] listeners);
}
