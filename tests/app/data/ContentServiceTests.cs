/*
 * Checks the polling of the content menu: when it begins, what it announces, and how failures end
 * it or leave it going. The constructor scripts a configuration that names the menu's address, and
 * Start opens both services and waits until that configuration has arrived. From there a test
 * changes the answer, passes seconds and compares the number of polls and the events sent. The
 * last two tests use the mock service, which reads its menu without a request.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class ContentServiceTests : IDisposable
{
    private const string Url = "https://league.test/menu";
    private const string Menu = """
        {"game":[{"gameId":"g","content":[{"id":"c","media":[{"consumptionUrls":{"monoscopic":{"high":"hi","low":"lo"}}}]}]}]}
        """;

    private readonly DataHost _host = new();
    private readonly IKestrelContentDataService _content = new KestrelMenuContentDataService();

    public ContentServiceTests()
    {
        _host.Http.Answer(DataHost.ConfigUrl, $$"""{"resources":[{"id":"Kestrel_Content","value":"{{Url}}"}]}""");
        _host.Http.Answer(Url, Menu);
    }

    private int Polls => _host.Http.CallsTo(Url).Count;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_menu_waits_for_a_token_suits_the_device_and_is_announced_unchanged_only_after_a_refresh()
    {
        // The DataHost has set a token in its constructor, so it must be removed before the
        // services start.
        CdnToken.Current.Clear();
        Start();
        Assert.Equal(0, Polls);

        CdnToken.Current.Set(new() { token = "secret" });
        _host.Pass(100);
        // The configuration lists no device models, which leaves the lowest tier and therefore the
        // "lo" address.
        Assert.Equal((2, "lo"), (Polls, _content.latestData!.FindGame("g")!.Contents.First().URL));
        Assert.Equal([DataEvents.ContentUpdated], _host.TakeEvents());

        // The menu is the same as before, and the second poll passed in silence. This flag is what
        // makes the next one announce it again.
        _content.RestartPage = true;
        _content.StartDataFetching();
        _host.Pass(1);
        Assert.Equal([DataEvents.ContentUpdated], _host.TakeEvents());
    }

    [Theory]
    [InlineData(500, BusEvents.ServiceError)]
    [InlineData(452, AlertEvents.ServiceTimeOut)]
    public void The_first_failing_poll_is_reported_and_ends_the_loop_and_a_restarted_loop_keeps_trying(int status, string report)
    {
        _host.Http.Answer(Url, "<html>", status);
        Start();
        _host.Pass(200);
        // One report stands for three requests, and no more follow in the 200 seconds. The loop
        // started below fails for 20 seconds without a report and still picks up the good menu.
        Assert.Equal(3, Polls);
        Assert.Equal([report], _host.TakeEvents());

        _content.StartDataFetching();
        _host.Pass(20);
        _host.Http.Answer(Url, Menu);
        _host.Pass(5);
        Assert.Equal([DataEvents.ContentUpdated], _host.TakeEvents());
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"game":{"gameId":"g"}}""")]
    public void Unreadable_menus_keep_the_record_report_nothing_and_leave_the_polling_going(string unreadable)
    {
        Start();
        _host.Pass(1);
        Assert.Equal([DataEvents.ContentUpdated], _host.TakeEvents());

        _host.Http.Answer(Url, unreadable);
        _host.Pass(100);
        // One poll came before the bad answer and three after it, so an unreadable body does not
        // stop the loop as an error status does.
        Assert.Equal(4, Polls);
        Assert.Empty(_host.TakeEvents());
        Assert.NotNull(_content.latestData?.FindGame("g"));

        _host.Http.Answer(Url, Menu.Replace("\"g\"", "\"h\""));
        _host.Pass(90);
        Assert.Equal([DataEvents.ContentUpdated], _host.TakeEvents());
        Assert.NotNull(_content.latestData?.FindGame("h"));
    }

    [Fact]
    public void A_loop_that_a_listener_starts_on_hearing_the_failure_is_not_ended_with_the_old_one()
    {
        _host.Http.Stall(Url);
        Start();
        _host.Probe.Reaction = _ =>
        {
            // Cleared first, because the reaction runs for each event heard and the coming
            // ContentUpdated would start yet another loop.
            _host.Probe.Reaction = null;
            _host.Http.Answer(Url, Menu);
            _content.StartDataFetching();
        };

        _host.Pass(95);

        Assert.Equal([AlertEvents.ServiceTimeOut, DataEvents.ContentUpdated], _host.TakeEvents());
    }

    [Fact]
    public void The_mock_service_announces_a_fresh_sample_menu_without_a_request()
    {
        var mock = new KestrelMockContentDataService { pollingInterval = 5 };
        _host.Start(mock);
        mock.StartDataFetching();
        Assert.Equal("Content Title Content Caption", mock.GetCaption("event0", "contentId0"));

        mock.RestartPage = true;
        // The flag drops the record at once, so captions are empty until the next poll, due within
        // the 6 seconds that follow.
        Assert.Equal("", mock.GetCaption("event0", "contentId0"));
        _host.Pass(6);

        var menu = Assert.IsType<KestrelBetaMenuDataModel>(mock.GetData());
        Assert.NotNull(menu.Games.First().Contents.First().StreamUrls?.GetURL(DeviceType.MID));
        Assert.Empty(_host.Http.Calls);
    }

    [Fact]
    public void The_mock_service_with_an_unreadable_menu_starts_and_announces_nothing()
    {
        var mock = new KestrelMockContentDataService { mockData = "<html>", pollingInterval = 5 };
        _host.Start(mock);
        mock.StartDataFetching();
        _host.Pass(11);

        Assert.Null(mock.GetData());
        // Each attempt to read the menu is logged, and with an interval of 5 there have been four
        // after 11 seconds.
        Assert.Equal(4, _host.Log.Entries.Count(entry => entry.Message.Contains("could not be read")));
    }

    /// <summary>
    /// Throws away the events up to and including the configuration's arrival, so that tests see
    /// just what the content service causes.
    /// </summary>
    private void Start()
    {
        _host.Start(DataHost.NewConfig(), (Component)_content);
        _host.RunUntil(() => _host.TakeEvents().Contains(BusEvents.AppConfigUpdated));
    }
}
