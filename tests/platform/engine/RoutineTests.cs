/*
 * Checks the routines that components run across frames: what ends a wait, in which frame the next
 * step runs, and what stops a routine. The tests start enumerators on _owner, which the
 * constructor puts on the host, then run frames and compare the words in _story or the frame
 * numbers. Adding _owner already runs frame 1, so the routines start there.
 */
using Kestrel.Testing;

namespace Vantara.Platform.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _story = [];
    private readonly Witness _owner;

    public RoutineTests() => _owner = _host.Add(new Witness());

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_each_wait_ends_in_its_own_frame()
    {
        List<long> frames = [];
        _owner.StartRoutine(Steps());
        Assert.Single(frames);
        _host.Advance(1.Seconds());
        // Frame 1 is the call to StartRoutine itself. The frame wait ends in 2, and 0.1 seconds
        // take six frames, up to 8. Until and EndOfFrame end within that same frame, while even a
        // wait of 0 seconds costs one more.
        Assert.Equal([1, 2, 8, 8, 8, 9], frames);

        IEnumerator<Wait> Steps()
        {
            Wait[] waits = [Wait.Frame, Wait.Seconds(0.1), Wait.Until(() => true), Wait.EndOfFrame, Wait.Seconds(0)];
            foreach (var wait in waits)
            {
                frames.Add(_host.Engine.Time.Frame);
                yield return wait;
            }
            frames.Add(_host.Engine.Time.Frame);
        }
    }

    [Fact]
    public void Fixed_steps_come_fifty_times_a_second_whatever_the_frames()
    {
        _owner.StartRoutine(Repeat("step", Wait.FixedStep));
        _host.Advance(2.Seconds(), frame: 100.Milliseconds());
        // Twenty frames of 100 milliseconds hold five fixed steps of 20 each, so the routine has
        // to go on several times within a frame.
        Assert.Equal(100, _story.Count);
    }

    [Fact]
    public void A_routine_goes_on_in_the_frame_in_which_the_one_it_waits_for_ends()
    {
        var outer = _owner.StartRoutine(Outer());
        _host.Step();
        Assert.Equal(["inner", "outer"], _story);
        Assert.False(outer.IsRunning);

        IEnumerator<Wait> Outer()
        {
            yield return Wait.For(_owner.After(Wait.Frame, () => _story.Add("inner")));
            _story.Add("outer");
        }
    }

    [Fact]
    public void Stopping_by_name_ends_every_routine_of_that_name_on_that_component_only()
    {
        _owner.StartRoutine(Repeat("a", Wait.Frame));
        _owner.StartRoutine(Repeat("b", Wait.Frame));
        _owner.StartRoutine(Repeat("renamed", Wait.Frame), "Other");
        _owner.StartRoutine(Repeat("by handle", Wait.Frame), "Third").Stop();
        _owner.SceneObject.Attach(new Witness()).StartRoutine(Repeat("neighbour", Wait.Frame));
        // Without a given name a routine goes by its method, Repeat. This ends a and b, but spares
        // the one started as Other and the neighbour, which has the same name on a second
        // component.
        _owner.StopRoutines(nameof(Repeat));
        _host.Step();
        Assert.Equal(["renamed", "neighbour"], _story);
    }

    [Fact]
    public void A_routine_outlasts_its_object_being_switched_off_and_cleans_up_when_it_is_destroyed()
    {
        _owner.StartRoutine(Guarded());
        _owner.SceneObject.IsActive = false;
        _host.Step(2);
        // Destroying the owner disposes the waiting enumerator, which is what runs its finally
        // block.
        _owner.SceneObject.DestroyNow();
        _host.Step(2);
        Assert.Equal(["tick", "tick", "cleaned up"], _story);

        IEnumerator<Wait> Guarded()
        {
            try
            {
                yield return Wait.For(Repeat("tick", Wait.Frame));
            }
            finally
            {
                _story.Add("cleaned up");
            }
        }
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine_and_frees_those_that_wait_for_it()
    {
        var broken = _owner.After(Wait.Frame, () => throw new InvalidOperationException("broken"));
        _owner.After(Wait.For(broken), () => _story.Add("went on"));
        _host.Step();
        Assert.Equal(["went on"], _story);
        Assert.Contains("broken", Assert.Single(_host.Log.Exceptions));
    }

    [Fact]
    public void Background_work_takes_no_time_on_the_driven_clock()
    {
        var work = _host.Engine.Track(Task.Delay(50));
        _owner.After(Wait.For(work), () => _story.Add("collected"));
        // The delay runs in real time, yet this single frame must collect it, so the step has to
        // wait for tracked work.
        _host.Step();
        Assert.Equal(["collected"], _story);
    }

    private IEnumerator<Wait> Repeat(string word, Wait wait)
    {
        while (true)
        {
            // Waiting comes before noting, so a routine stopped during its first wait leaves no
            // word.
            yield return wait;
            _story.Add(word);
        }
    }
}
