namespace Vantara.Platform;

/// <summary>Holds the running routines in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _waiting = [];

    public Routine Start(Component owner, string name, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, name, steps);
        if (owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Begin();
        return routine;
    }

    public void Stop(Component owner, string? name = null) =>
        _routines.FindAll(routine => routine.Owner == owner && (name is null || routine.Name == name))
            .ForEach(routine => routine.Stop());

    public void Resume(FramePhase phase)
    {
        // Listed first, so that a wait begun during this phase is not ended by it.
        foreach (var routine in _routines)
        {
            if (routine.WaitsFor(phase))
                _waiting.Add(routine);
        }
        foreach (var routine in _waiting)
        {
            if (routine.WaitsFor(phase))
                routine.Resume();
        }
        _waiting.Clear();
        _routines.RemoveAll(routine => !routine.IsRunning);
    }
}
