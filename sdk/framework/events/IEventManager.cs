namespace VantaraSDK.PrismDevKit;

/// <summary>A scene's publish and subscribe bus, keyed by exact event-ID texts. Main thread only.</summary>
public interface IEventManager
{
    /// <inheritdoc cref="BusEvents.VideoPlay"/>
    string videoPlayEventId => BusEvents.VideoPlay;

    /// <inheritdoc cref="BusEvents.VideoPause"/>
    string videoPauseEventId => BusEvents.VideoPause;

    /// <inheritdoc cref="BusEvents.VideoSeek"/>
    string videoSeekEventId => BusEvents.VideoSeek;

    /// <inheritdoc cref="BusEvents.VideoEnd"/>
    string videoEndEventId => BusEvents.VideoEnd;

    /// <inheritdoc cref="BusEvents.VideoSwitch"/>
    string videoSwitchEventId => BusEvents.VideoSwitch;

    /// <inheritdoc cref="BusEvents.VideoFastForward"/>
    string videoFastForwardEventId => BusEvents.VideoFastForward;

    /// <inheritdoc cref="BusEvents.VideoRewind"/>
    string videoRewindEventId => BusEvents.VideoRewind;

    /// <inheritdoc cref="BusEvents.VideoStop"/>
    string videoStopEventId => BusEvents.VideoStop;

    /// <inheritdoc cref="BusEvents.VideoRawMetadata"/>
    string videoRawMetadataEventId => BusEvents.VideoRawMetadata;

    /// <inheritdoc cref="BusEvents.VideoProcMetadata"/>
    string videoProcMetadataEventId => BusEvents.VideoProcMetadata;

    /// <inheritdoc cref="BusEvents.VideoMute"/>
    string videoMuteEventId => BusEvents.VideoMute;

    /// <inheritdoc cref="BusEvents.VideoVolume"/>
    string videoVolumeEventId => BusEvents.VideoVolume;

    /// <inheritdoc cref="BusEvents.VideoUnMute"/>
    string videoUnMuteEventId => BusEvents.VideoUnMute;

    /// <inheritdoc cref="BusEvents.VideoScreenClicked"/>
    string videoScreenClickedEventId => BusEvents.VideoScreenClicked;

    /// <inheritdoc cref="BusEvents.PerformanceLogSet"/>
    string performancelogSetEventId => BusEvents.PerformanceLogSet;

    /// <inheritdoc cref="BusEvents.LowNetworkAlert"/>
    string lowNetworkAlertId => BusEvents.LowNetworkAlert;

    /// <inheritdoc cref="BusEvents.ServiceError"/>
    string serviceError => BusEvents.ServiceError;

    /// <inheritdoc cref="BusEvents.AppConfigUpdated"/>
    string appConfigUpdated => BusEvents.AppConfigUpdated;

    /// <summary>Adds a listener to an ID's list, unless it is on it.</summary>
    void RegisterEventListener(string ID, IEventListener listener);

    /// <summary>Takes a listener off an ID's list.</summary>
    void UnregisterEventListener(string ID, IEventListener listener);

    /// <summary>Takes a listener off every list.</summary>
    void UnregisterEventListenerAll(IEventListener listener);

    /// <summary>Delivers an event to the ID's present listeners: now, or after the events that are being delivered.</summary>
    void SendEvent(string ID, EventArgs? args = null, ISceneComponent? sender = null);
}
