/*
 * Deserializes short timeline texts and checks the values that the models derive from them. One
 * test covers the position of an element, taken from milliseconds or from a time span, and the
 * other covers the indexes of elements and the fields of their cameras.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class TimelineModelTests
{
    /// <summary>
    /// A count of -1 gives way to "00:01:00", or 60,000 ms. Fractions are cut off, so 1.2345 s is
    /// 1234. "01:02" means hours and minutes, 62 × 60,000 ms, and a bare "1" is a whole day. The
    /// derived safePtoinms cannot be set from JSON, so 7 is ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "ptoinms": 1500, "pto": "00:01:00" }""", 1500)]
    [InlineData("""{ "ptoinms": -1, "pto": "00:01:00" }""", 60_000)]
    [InlineData("""{ "pto": "00:00:01.2345" }""", 1234)]
    [InlineData("""{ "pto": "01:02" }""", 3_720_000)]
    [InlineData("""{ "pto": "1" }""", 86_400_000)]
    [InlineData("""{ "safePtoinms": 7 }""", 0)]
    public void Positive_milliseconds_win_over_the_time_span(string json, long position) =>
        Assert.Equal(position, JsonConvert.DeserializeObject<KestrelBetaTimelineElement>(json)!.safePtoinms);

    [Fact]
    public void Elements_keep_their_indexes_around_a_gap_and_cameras_read_as_the_cards_need_them()
    {
        var timeline = JsonConvert.DeserializeObject<KestrelBetaTimelineDataModel>("""
            { "timelineData": [ null, { "gameSegment": { "userSelectableCameras": [
                { "contentType": "VCAM_360", "selectionId": "9", "headShotUrl": "a/{formatInstructions}/b.jpg",
                  "mediaUrls": { "high": "h.mp4", "low": "l.mp4" } },
                { "contentType": "vcam_360" } ] } } ] }
            """)!;

        var (index, element) = Assert.Single(timeline.Elements);
        var (round, flat) = (element.gameSegment!.userSelectableCameras![0]!, element.gameSegment.userSelectableCameras[1]!);
        // The null at index 0 is skipped without moving the next element down to its place.
        Assert.Equal(1, index);
        Assert.Equal((ContentType.THREE_SIXTY_VIDEO, ContentType.TWO_D_VIDEO), (round.ClipType, flat.ClipType));
        Assert.Equal(("a/w_700,h_500/b.jpg", "l.mp4"), (round.SizedHeadShotUrl, round.mediaUrls!.GetURL(DeviceType.LOW)));
        // The JSON holds "9" for this field, but the model leaves it null.
        Assert.Null(round.selectionId);
    }
}
