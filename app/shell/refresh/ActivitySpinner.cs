/*
 * OnUpdate moves the spinner each frame: down with a dragging finger, to half the full pull during
 * a refresh, and otherwise back to rest. Letting go after a full pull starts RefreshListener,
 * which requests data, waits for an event, a failed poll or the deadline, then shrinks the spinner
 * and lets Rest reset the state. Init also runs that routine when no content has arrived yet, but
 * without a request.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Pull to refresh: it follows the finger down from above a tab's list, and turns until the data is in.</summary>
public sealed class ActivitySpinner : BasicSceneComponent, IEventListener
{
    private const float LingerSeconds = 1;
    private const float ShrinkSeconds = 0.3f;

    // A request that never starts, for want of a configuration or a token, reports no failure either.
    private const float LongestRefreshSeconds = 45;

    private IKestrelContentDataService? _content;
    private IKestrelContentDataService[] _services = [];
    private IKestrelSurveyController? _surveys;
    private CanvasGroup? _tab;
    /// <summary>
    /// The resting place, read once in Init; Pulled is measured from it, so nothing may move the
    /// spinner before that.
    /// </summary>
    private Vector2 _initPos;
    /// <summary>
    /// Set while the pull is at full length. It makes the release start a refresh, and tells
    /// RefreshListener to request data.
    /// </summary>
    private bool _startRefresh;
    private bool _dataRefreshed;

    public required ScrollRectFaster scrollRectFaster { get; init; }
    public required Transform spinner { get; init; }
    public required TAB currentTabName { get; init; }
    public float pullSensitivity { get; init; } = 48;
    public float pullbackSpeed { get; init; } = 420;

    /// <summary>How far the spinner must be pulled on a screen of <see cref="referenceHeight"/>.</summary>
    public float maxPullDistance { get; init; } = 300;
    public float referenceHeight { get; init; } = 1920;

    /// <summary>A refresh is running.</summary>
    public bool refreshTrigger { get; private set; }

    /// <summary>How far the spinner is below its resting place.</summary>
    public float Pulled
    {
        get => _initPos.Y - spinner.AnchoredPosition.Y;
        private set => spinner.AnchoredPosition = _initPos with { Y = _initPos.Y - value };
    }

    /// <summary>
    /// Scales the pull to the real screen: 300 / 1920 of a height of 2400 is 375.
    /// </summary>
    private float FullPull => maxPullDistance / referenceHeight * Screen.Height;

    /// <summary>
    /// Rounding to two decimals lets a leftover offset such as 0.004 still count as the top; either
    /// test is enough.
    /// </summary>
    private bool IsListAtTop =>
        MathF.Round(scrollRectFaster.Content.AnchoredPosition.Y, 2) <= 0 || scrollRectFaster.NormalizedPosition.Y == 1;

    /// <summary>
    /// The sum over the services, so a rise above an earlier reading means that at least one of
    /// them failed since.
    /// </summary>
    private int FailedPolls => _services.Sum(service => service.FailedPolls);

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _content = FindService<IKestrelContentDataService>();
        var schedule = currentTabName == TAB.Schedule ? FindService<IKestrelBetaScheduleDataService>() : null;
        // OfType drops services that were not found, so the array may be empty; the failure sum is
        // then 0 and only an event or the deadline ends a refresh.
        _services = [.. new[] { _content, schedule }.OfType<IKestrelContentDataService>()];
        _surveys = Find<IKestrelSurveyController>();
        _tab = SceneObject.GetInParents<CanvasGroup>();
        _initPos = spinner.AnchoredPosition;
        if (currentTabName == TAB.Survey)
            Listen(SurveyEvents.TilesUpToDate, NavigationEvents.NewContents);
        else
            Listen(DataEvents.ContentUpdated);
        StartRoutine(InitialRefresh());
    }

    // A viewer without surveys gets no list update, only the badge's counts.
    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) =>
        _dataRefreshed |= id != NavigationEvents.NewContents
            || args is NewContentsEventArgs { tab: TAB.Survey, totalContents: 0 };

    protected override void OnUpdate()
    {
        // Covers a missing canvas group as well: its null alpha differs from 1, so the spinner
        // neither moves nor reacts to touch.
        if (_tab?.Alpha != 1)
            return;
        // The order matters. A running refresh ignores fingers, and a finger still down holds back
        // the start, so the refresh begins on release.
        if (refreshTrigger)
            Glide(FullPull / 2, pullbackSpeed);
        else if (Input.Touches is [var touch, ..])
            Follow(touch);
        else if (_startRefresh)
            StartRoutine(RefreshListener());
        else if (Pulled > 0)
            Glide(0, pullbackSpeed * 2);
    }

    private void Follow(Touch touch)
    {
        // A finger that moves over a pop-up does not pull the list behind it.
        if (touch.Phase != TouchPhase.Moved || !scrollRectFaster.IsDragging || !IsListAtTop)
            return;
        // Downward movement is negative here: a delta of -20 at sensitivity 48 in a frame of 1/60
        // s gives -16, which lengthens the pull by 16.
        var step = touch.Delta.Y * pullSensitivity * Time.Delta;
        Turn(step);
        // Tested before Pulled changes, or the step would count twice. Each move decides afresh:
        // with a full pull of 375, going from 370 by -16 arms the refresh, and moving back by 16
        // disarms it.
        _startRefresh = Pulled - step >= FullPull;
        Pulled = Math.Clamp(Pulled - step, 0, FullPull);
    }

    private void Glide(float target, float speed)
    {
        // Moves at most speed × frame time and never past the target: at 420 and 1/60 s that is 7
        // a frame, but only 3 when 3 remain.
        Pulled += Math.Clamp(target - Pulled, -speed * Time.Delta, speed * Time.Delta);
        Turn(-pullbackSpeed * Time.Delta);
    }

    private void Turn(float degrees) => spinner.Rotate(new Vector3(0, 0, degrees));

    private IEnumerator<Wait> InitialRefresh()
    {
        yield return Wait.Frame;
        // Data already present, or no content service at all, means there is nothing to wait for.
        if (_content is { latestData: null })
            yield return Wait.For(RefreshListener());
    }

    private IEnumerator<Wait> RefreshListener()
    {
        (refreshTrigger, _dataRefreshed) = (true, false);
        // Read before CallAPI, so that a failure which the request itself causes already counts as
        // a rise.
        var (failedBefore, deadline) = (FailedPolls, Time.SinceStart + LongestRefreshSeconds);
        if (_startRefresh)
            CallAPI();
        yield return Wait.Until(() => _dataRefreshed || FailedPolls > failedBefore || Time.SinceStart > deadline);
        yield return Wait.Seconds(LingerSeconds);
        Tweens.To(this, () => spinner.LocalScale, scale => spinner.LocalScale = scale, Vector3.Zero, ShrinkSeconds)
            .OnComplete(Rest);
    }

    private void CallAPI()
    {
        if (currentTabName == TAB.Survey)
        {
            // The survey tab refreshes through its controller and leaves the data services alone.
            if (_surveys is not null)
                StartRoutine(_surveys.RefreshView());
            return;
        }
        foreach (var service in _services)
        {
            // Set before the fetch starts, so that the fetch can take it into account.
            service.RestartPage = true;
            service.StartDataFetching();
        }
    }

    /// <summary>
    /// Runs once the spinner has shrunk to nothing, which hides the jump back to its resting place.
    /// Clearing both flags lets the next pull begin.
    /// </summary>
    private void Rest()
    {
        (Pulled, spinner.LocalScale) = (0, Vector3.One);
        _startRefresh = refreshTrigger = false;
    }
}
