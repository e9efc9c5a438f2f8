namespace Vantara.Platform;

internal enum FramePhase { Update, FixedStep, EndOfFrame }

/// <summary>What a routine waits for. A routine is an iterator of these.</summary>
public readonly struct Wait
{
    internal FramePhase Phase { get; private init; }

    internal double Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    internal Routine? Other { get; private init; }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until the next fixed step.</summary>
    public static Wait FixedStep => new() { Phase = FramePhase.FixedStep };

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = FramePhase.EndOfFrame };

    /// <summary>For a time, and at least until the next frame.</summary>
    public static Wait Seconds(double seconds) => new() { Duration = seconds };

    /// <summary>Until a condition holds, asked once a frame; not at all when it holds already.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>While a condition holds, asked once a frame; not at all when it does not.</summary>
    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as a part of this routine, so that stopping it stops them.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new() { Other = routine, Condition = () => !routine.IsRunning };

    /// <summary>Until a task has completed, in whatever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
