/*
 * Checks how the timeline and caption services fetch, share, store and announce the files of a
 * game. Play sends the event that makes them fetch for an item, while Ask requests one timeline
 * and notes the address and version it was served with. The order in _served and the number of
 * requests show whether a callback waited, shared a request or was answered from the store.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class GameFileServiceTests : IDisposable
{
    private const string A = "https://cdn.test/a";
    private const string B = "https://cdn.test/b";

    private readonly DataHost _host = new();
    private readonly KestrelBetaTimelineDataService _timelines = new();
    private readonly KestrelBetaClosedCaptioningDataService _captions = new();
    private readonly List<string> _served = [];

    public GameFileServiceTests() => _host.Start(_timelines, _captions);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlapping_fetches_serve_each_address_its_own_timeline()
    {
        // A takes two seconds and B answers at once, so B is served first although it was asked
        // for last.
        _host.Http.Answer(A, """{"version":1}""", after: 2.Seconds());
        _host.Http.Answer(B, """{"version":2}""");

        Ask(A);
        // Differs from A in case alone and shares its request, which is why two requests suffice
        // for four callbacks.
        Ask(A.ToUpperInvariant());
        Ask(B);
        _host.Pass(3);
        Ask(A);

        Assert.Equal([$"{B} 2", $"{A} 1", $"{A.ToUpperInvariant()} 1", $"{A} 1"], _served);
        Assert.Equal([$"{A}?secret", $"{B}?secret"], _host.Http.Calls.Select(call => call.Url));
    }

    [Fact]
    public void Every_play_of_a_game_fetches_again_and_only_a_readable_change_is_announced()
    {
        // In each round the game is played, then an item without a timeline, then the game's
        // timeline is asked for. The third body is unreadable and leaves version 1 in the store,
        // so just the first and the fourth are announced.
        foreach (var body in new[] { """{"version":1}""", """{"version":1}""", "<html>", """{"version":2}""" })
        {
            _host.Http.Answer(A, body);
            Play(new KestrelBetaContentDataModel { timelineFileUrl = A });
            Play(new MinimalContentDataModel(B, ContentType.TWO_D_VIDEO));
            Ask(A);
        }

        Assert.Equal([$"{A} 1", $"{A} 1", $"{A} 1", $"{A} 2"], _served);
        Assert.Equal([DataEvents.TimelineUpdated, DataEvents.TimelineUpdated], _host.TakeEvents());
        Assert.Equal(4, _host.Http.Calls.Count);
    }

    [Fact]
    public void After_a_failure_the_callbacks_wait_for_the_fetch_that_a_new_token_starts()
    {
        // Puts another record in the store first. A's callback must not be given that one when its
        // own fetch fails, but has to wait for the retry.
        _host.Http.Answer(B, """{"version":2}""");
        Ask(B);
        _host.Pass(1);
        _host.Http.Fail(A, 403);
        Ask(A);
        _host.Pass(1);

        _host.Http.Answer(A, """{"version":1}""");
        _host.Bus.SendEvent(TokenEvents.Updated);
        _host.Pass(1);

        Assert.Equal([DataEvents.TimelineUpdated, BusEvents.ServiceError, DataEvents.TimelineUpdated], _host.TakeEvents());
        Assert.Equal([$"{B} 2", $"{A} 1"], _served);
    }

    [Fact]
    public void An_unreadable_timeline_is_served_as_none_and_asking_again_does_not_fetch_in_a_loop()
    {
        _host.Http.Answer(A, "<html>");
        // Asks again from inside the failure event, which would fetch without end if an unreadable
        // answer counted as never fetched.
        _host.Probe.Reaction = _ => _timelines.GetData(A);

        Ask(A);
        _host.Pass(5);

        // Nothing follows the space because the record is null and has no version.
        Assert.Equal([$"{A} "], _served);
        Assert.Single(_host.Http.Calls);
    }

    [Fact]
    public void The_caption_store_drops_its_oldest_file()
    {
        _host.Http.Answer(A, "WEBVTT\n\n00:01.000 --> 00:02.000\nHello");
        // Runs to the limit inclusive and so stores one file too many; file 0 has to go and file 1
        // stays.
        for (var i = 0; i <= KestrelBetaClosedCaptioningDataService.MAX_DATA_COUNT; i++)
            Play(new KestrelBetaContentDataModel { closedCaptionUrl = A + i });

        Assert.Null(_captions.GetData(A + 0));
        Assert.True(Assert.IsType<KestrelBetaClosedCaptioningDataModel>(_captions.GetData(A + 1)).IsDataAvailable());
    }

    private void Ask(string address) =>
        _timelines.GetDataAsync(address, record => _served.Add($"{address} {(record as KestrelBetaTimelineDataModel)?.version}"));

    private void Play(IContentDataModel item)
    {
        _host.Bus.SendEvent(BusEvents.VideoPlay, new VideoEventArgs(item, "id"));
        _host.Pass(1);
    }
}
