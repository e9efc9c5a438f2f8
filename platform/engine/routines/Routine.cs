/*
 * Advances an iterator of waits, keeping nested iterators on a stack whose top is the one being
 * run. The scheduler calls Begin once, then Resume in the phase that WaitsFor matches. Resume
 * tests the wait and runs steps until one yields a wait that does not hold yet. The steps are
 * disposed when the last iterator ends, a step throws or the routine is stopped.
 */
namespace Vantara.Platform;

/// <summary>The handle of a started routine.</summary>
public sealed class Routine
{
    // Frame times are sums of sixtieths: without this a wait of 0.1 s would sometimes take seven frames.
    private const double TimeTolerance = 1e-4;

    private readonly Engine _engine;
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Wait _wait;
    private long _waitingSinceFrame;
    private double _dueAt;
    private bool _isStepping;
    private List<Routine>? _followers;

    internal Routine(Component owner, string name, IEnumerator<Wait> steps)
    {
        (_engine, Owner, Name) = (owner.Engine, owner, name);
        _steps.Push(steps);
    }

    /// <summary>Whether it has neither ended nor been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal string Name { get; }

    /// <summary>Ends it at the wait where it stands. A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // Steps cannot be disposed from inside their own run, so Resume does it once they return.
        if (!_isStepping)
            DisposeSteps();
    }

    internal bool WaitsFor(FramePhase phase) => IsRunning && _wait.Phase == phase;

    internal void Resume()
    {
        if (!IsRunning || _isStepping)
            return;
        _isStepping = true;
        try
        {
            if (IsWaitOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // An exception in a nested iterator ends the outer ones too.
            IsRunning = false;
            _engine.Log.Exception(exception);
        }
        _isStepping = false;
        if (IsRunning)
            return;
        DisposeSteps();
        // Followers go on at once; after a Stop between steps, their own condition ends the wait
        // in a later update phase.
        _followers?.ForEach(follower => follower.Resume());
    }

    internal void Begin()
    {
        // A condition that holds passes IsWaitOver whatever the clock says, so the first step runs
        // within this call.
        _wait = Wait.Until(static () => true);
        Resume();
    }

    /// <summary>
    /// Conditions come first: they carry the Update phase too and would otherwise be timed.
    /// </summary>
    private bool IsWaitOver() => _wait switch
    {
        { Condition: { } condition } => condition(),
        { Phase: FramePhase.Update } =>
            _engine.Time.Frame > _waitingSinceFrame && _engine.Time.SinceStart + TimeTolerance >= _dueAt,
        _ => true,
    };

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop().Dispose();
                // The outer iterator goes on in the same pass, and &= preserves a Stop made during
                // the step.
                IsRunning &= _steps.Count > 0;
            }
            else if (steps.Current.Inner is { } inner)
            {
                _steps.Push(inner);
            }
            else if (steps.Current.Condition?.Invoke() != true)
            {
                // A condition that holds already never gets here, so it costs no frame.
                BeginWait(steps.Current);
                return;
            }
        }
    }

    private void BeginWait(Wait wait)
    {
        _wait = wait;
        _waitingSinceFrame = _engine.Time.Frame;
        // Negative and NaN durations count as zero; a NaN due time would never be reached.
        _dueAt = _engine.Time.SinceStart + (wait.Duration > 0 ? wait.Duration : 0);
        if (wait.Other is { } other)
            (other._followers ??= []).Add(this);
    }

    private void DisposeSteps()
    {
        // Innermost first, so inner finally blocks run before outer ones.
        while (_steps.TryPop(out var steps))
            _engine.Guard(steps.Dispose);
    }
}
