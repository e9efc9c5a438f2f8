/*
 * Checks when the frame pacer wants its next frame, and when a lost focus counts as leaving the
 * app. Time is passed in as plain spans, so nothing sleeps. FramesUntil plays the main loop: it
 * notes a frame just after each due time, and the pacer keeps its state from one call to the next.
 */
using Kestrel.Testing;
using Vantara.Platform.Desktop;

namespace Vantara.Platform.Tests;

public sealed class PacingTests
{
    private readonly FramePacer _pacer = new();

    [Fact]
    public void Frames_run_at_sixty_a_second_while_things_move_and_slow_down_when_they_rest()
    {
        Assert.InRange(FramesUntil(10.Seconds(), drawn: true), 599, 601);
        // These two seconds are not counted, as they give the pacer time to slow down. The ten
        // after them hold about 200 frames, or 20 a second.
        FramesUntil(12.Seconds(), drawn: false);
        Assert.InRange(FramesUntil(22.Seconds(), drawn: false), 199, 201);
    }

    /// <summary>
    /// One frame at sixty a second lasts 16.7 milliseconds, which is within the tolerance of 17.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 17)]
    public void A_new_picture_is_shown_at_once_unless_one_was_just_drawn(bool justDrawn, int milliseconds)
    {
        _pacer.NoteFrame(5.Seconds(), justDrawn);
        _pacer.NoteWake();
        Assert.Equal(milliseconds, (_pacer.Due!.Value - 5.Seconds()).TotalMilliseconds, 0.5);
    }

    [Fact]
    public void A_paused_app_runs_on_for_a_second_and_then_not_until_it_returns()
    {
        _pacer.NotePaused(true, TimeSpan.Zero);
        // A minute is on offer, but about 60 frames are drawn before nothing is due any more.
        Assert.InRange(FramesUntil(1.Minutes(), drawn: false), 59, 62);
        _pacer.NoteWake();
        Assert.Null(_pacer.Due);
        _pacer.NotePaused(false, 1.Minutes());
        // A comparison with null is false, so this also proves that a frame is due again.
        Assert.True(_pacer.Due < 1.Minutes());
    }

    /// <summary>
    /// With 2, the browser opens at 59:58 and the focus goes at 60:00, which is a pause. After 60
    /// seconds, or with no browser, it is not.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(2, true)]
    [InlineData(60, false)]
    public void Losing_the_keyboard_is_a_pause_only_right_after_opening_the_browser(int? secondsSinceOpening, bool isAway)
    {
        var presence = new Presence();
        if (secondsSinceOpening is { } seconds)
            presence.ExpectToLeave(1.Hours() - seconds.Seconds());
        presence.LoseFocus(1.Hours());
        Assert.Equal(isAway, presence.IsAway);
        presence.GainFocus();
        Assert.False(presence.IsAway);
    }

    // Each sleep overshoots by a millisecond, as real ones do.
    private int FramesUntil(TimeSpan end, bool drawn)
    {
        var frames = 0;
        // Ends at the given time, or sooner if the pacer has no frame due.
        for (; _pacer.Due is { } due && due < end; frames++)
            _pacer.NoteFrame(due + 1.Milliseconds(), drawn);
        return frames;
    }
}
