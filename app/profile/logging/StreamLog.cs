/*
 * Logs play requests and a periodic frame-rate average. Init subscribes to the play event, which
 * OnEventReceived turns into a log line. OnUpdate gathers its sums in three fields and resets them
 * together after each report, so periods do not mix.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Logs each play request, and the average frame rate of every two minutes.</summary>
public sealed class StreamLog : BasicSceneComponent, IEventListener
{
    private int _frameCount;
    private float _elapsedTime;
    private float _frameRateSum;

    public float timeSeconds { get; init; } = 120;

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(BusEvents.VideoPlay);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        // The query is cut off because on protected addresses it carries the content-delivery
        // token.
        if (args is VideoEventArgs { id: not null, content.URL: { } address } request)
            Debug.StrictLog($"id : {request.id}\nvalue : {address.WithoutQuery()}");
    }

    protected override void OnUpdate()
    {
        // A zero delta would make 1 / Time.Delta infinite and spoil the whole sum.
        if (Time.Delta <= 0)
            return;
        _frameCount++;
        _elapsedTime += Time.Delta;
        // The report is the mean of the per-frame rates: frames of 0.02 s and 0.04 s add 50 and
        // 25, which gives 37.5.
        _frameRateSum += 1 / Time.Delta;
        if (_elapsedTime <= timeSeconds)
            return;
        var report = $" APP FPS  : {(double)_frameRateSum / _frameCount}";
        Debug.StrictLog(report);
        Log.Info(report);
        (_frameCount, _elapsedTime, _frameRateSum) = (0, 0, 0);
    }
}
