/*
 * Checks the lookups of TimelineIndex on small timelines that are out of order and contain null
 * entries and plays at equal times. Times are in milliseconds, and a slate is named by its
 * position in the timeline as given, with null entries counted.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class TimelineIndexTests
{
    /// <summary>
    /// The play before is the one ahead of the current play, not the latest start. At 25,000 the
    /// current play began at 20,000, so the answer is 10,000; at 7,000 the current play is the
    /// first and nothing precedes it. The twins at 20 s count as one.
    /// </summary>
    [Theory]
    [InlineData(1_000, null, 5_000L)]
    [InlineData(7_000, null, 10_000L)]
    [InlineData(20_000, 10_000L, 30_000L)]
    [InlineData(25_000, 10_000L, 30_000L)]
    [InlineData(31_000, 20_000L, null)]
    public void Neighbouring_plays_are_found_in_an_unsorted_timeline_with_gaps_and_twins(long at, long? before, long? after)
    {
        var index = Index(Games.Play(20), null, Games.Play(5), Games.Play(30), Games.Play(10), Games.Play(20));
        Assert.Equal((before, after), (index.PlayBefore(at), index.PlayAfter(at)));
    }

    /// <summary>
    /// The threshold lies 100 ms before the play, here at 9,900. It counts as crossed when from is
    /// below it and to has reached it, so adjoining steps report it once. A step of 1,000 ms is
    /// still playback, while 1,001 ms or a step backwards is a seek.
    /// </summary>
    [Theory]
    [InlineData(9_880, 9_899, null)]
    [InlineData(9_899, 9_900, 1)]
    [InlineData(9_900, 9_920, null)]
    [InlineData(9_000, 10_000, 1)]
    [InlineData(9_000, 10_001, null)]
    [InlineData(10_500, 9_500, null)]
    public void A_slate_is_due_when_playback_and_not_a_seek_passes_its_threshold(long from, long to, int? slate) =>
        Assert.Equal(slate, Index(null, Games.Play(10).WithSlate(), Games.Play(10).WithSlate()).SlateCrossed(from, to));

    [Fact]
    public void A_play_has_the_first_slate_of_its_whole_second()
    {
        var index = Index(Games.Play(5), Games.Play(754.2).WithSlate(), Games.Play(754.5).WithSlate());
        // Seconds are cut off, not rounded: 754.8 belongs to second 754, where the slate at
        // position 1 comes before the one at 2.
        Assert.Equal(1, index.SlateOf(Games.Play(754.8)));
        Assert.Null(index.SlateOf(Games.Play(755)));
    }

    private static TimelineIndex Index(params KestrelBetaTimelineElement?[] elements) =>
        new(new() { timelineData = [.. elements] });
}
