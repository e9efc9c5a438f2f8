/*
 * Turns raw metadata samples into VideoProcMetadata events, but only while the game's own stream
 * plays. Each sample restarts a silence timer, is split into its fields and is compared with
 * _current; a repeat only extends the current sample's end time. When the timer runs out, an event
 * without a sample goes out and _hasNoData is set until valid data returns. Pausing, stopping or
 * ending resets _current.
 */
namespace VantaraApps.KestrelBeta.Metadata;

/// <summary>Parses the main stream's timed samples, and announces each change, and also when the samples stop coming.</summary>
public sealed class StreamtypeMetadataModelController : DependencyContainer, IMetadataController, IEventListener
{
    private const double SilenceSeconds = 0.3;

    /// <summary>A sample of this key is announced once more when playback halts, so that its viewing can be timed.</summary>
    private const string TimedKey = "FTT";

    private IKestrelBetaGlobalVarsController? _globals;
    private StreamtypeCourierStruct _current = new();
    private bool _hasNoData;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _globals = Require<IDataServiceManager>().GetDataService<IKestrelBetaGlobalVarsController>();
        Require<IMediaPlayerController>();
        Listen(BusEvents.VideoPlay, BusEvents.VideoRawMetadata, BusEvents.VideoPause, BusEvents.VideoStop, BusEvents.VideoEnd);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // Clearing the flag here keeps a silence noted in the game from outlasting a clip.
        if (_globals?.isDirectorCutVideo != true)
        {
            _hasNoData = false;
            return;
        }
        switch (id)
        {
            case BusEvents.VideoRawMetadata when args is MetadataEventArgs sample:
                OnDataReceivedEvent(sample);
                break;
            case BusEvents.VideoPlay:
                OnVideoPlayEvent(args);
                break;
            case BusEvents.VideoPause or BusEvents.VideoStop or BusEvents.VideoEnd:
                OnVideoStopEvent();
                break;
        }
    }

    private void OnDataReceivedEvent(MetadataEventArgs raw)
    {
        // Done before parsing, so even a malformed sample counts as a sign that the stream is
        // alive.
        StopRoutines(nameof(WatchForSilence));
        StartRoutine(WatchForSilence());
        // Needs at least six fields and ignores further ones. A shorter sample is logged and
        // leaves the current one as it was.
        if (raw.data.Split('\\') is not [var r, var version, var key, var dataType, var n, var time, ..])
        {
            Debug.StrictLogError("MetadataController:  Invalid score data received!");
            return;
        }
        Take(new StreamtypeCourierStruct(r, version, key, dataType, n, time));
        // Listeners were last told that there is no data, and Take says nothing about a repeat, so
        // the current sample must be announced again.
        if (_hasNoData)
            Announce(_current);
        _hasNoData = false;
    }

    private void Take(StreamtypeCourierStruct sample)
    {
        if (!sample.dataChanged(_current))
        {
            // Three equal samples at times 1, 2 and 3 leave one sample that runs from 1 to 3.
            _current.UTCTimeEnd = sample.UTCTime;
            return;
        }
        _current = sample;
        Debug.StrictLog($"%%%% {sample.Key} {sample.DataType} {sample.UTCTime} {sample.UTCTimeEnd}");
        Announce(sample);
    }

    private void OnVideoPlayEvent(EventArgs? args)
    {
        if (args is ContentDataEventArgs)
            _current = new();
        Announce(_hasNoData ? null : _current);
    }

    private void OnVideoStopEvent()
    {
        // Must precede the reset, since the repeated announcement carries the end time gathered so
        // far.
        if (_current.Key == TimedKey && !_hasNoData)
            Announce(_current);
        // Against a blank sample, the first one with any content after the halt counts as a
        // change, even if it equals the last one before it.
        _current = new();
    }

    private IEnumerator<Wait> WatchForSilence()
    {
        yield return Wait.Seconds(SilenceSeconds);
        Announce(null);
        _hasNoData = true;
    }

    private void Announce(StreamtypeCourierStruct? sample) =>
        Send(BusEvents.VideoProcMetadata, sample is null ? null : new ProcMetadataEventArgs(sample));
}
