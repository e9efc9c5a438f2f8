/*
 * Checks which subtitle the caption model gives for a position in milliseconds, with cues that
 * overlap, share a start or have unusable times.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class CaptionModelTests
{
    [Theory]
    [InlineData(999, null)]
    [InlineData(1000, "long")]
    [InlineData(1999, "long")]
    [InlineData(2000, "short\nsame start")]
    [InlineData(3000, "short\nsame start")]
    [InlineData(3001, null)]
    public void The_cue_that_started_last_shows_from_its_start_to_its_end(long position, string? text)
    {
        var captions = new KestrelBetaClosedCaptioningDataModel();
        // Cues that end as they begin, or before, are never shown and so join nothing.
        captions.addElement(new() { startTime = 2000, endTime = 2000, subtitle = "no time" });
        captions.addElement(new() { startTime = 3000, endTime = 2500, subtitle = "backwards" });
        captions.addElement(new() { startTime = 2000, endTime = 2500, subtitle = "short" });
        captions.addElement(new() { startTime = 2000, endTime = 3000, subtitle = "same start" });
        captions.addElement(new() { startTime = 1000, endTime = 9000, subtitle = "long" });
        // Were the missing start taken as 0, this cue would show at 999, where nothing is
        // expected.
        captions.addElement(new() { endTime = 9000, subtitle = "no start" });
        // The cues were added out of order, and the lookup follows this sort. From 2000 the two
        // cues with that start show as one until the later end, 3000; at 3001 "long" does not
        // return, although it runs to 9000.
        captions.resort();

        Assert.Equal(text, captions.getcurrentSubtitle(position)?.subtitle);
    }
}
