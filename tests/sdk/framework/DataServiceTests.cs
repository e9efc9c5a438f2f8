/*
 * Exercises the data services from configuration to view against faked HTTP and simulated time. A
 * bridge opens services in a scene, a configuration may give them their addresses, polls turn
 * answers into Score records, and changes go out as bus events that the probe hears. Passing time
 * on the host is what makes polls and retries happen, so the expected counts follow from the
 * seconds passed. The nested classes at the end are the smallest services, controller and view
 * that the SDK's base classes allow.
 */
using Kestrel.Testing;
using Kestrel.Testing.Sdk;
using Vantara.Platform;
using Vantara.Platform.Services;
using VantaraSDK.PrismDevKit;
using VantaraSDK.PrismDevKit.Data;

namespace VantaraSDK.Tests.Framework;

public sealed class DataServiceTests : IDisposable
{
    private const string Updated = "scores updated";
    private const string Scores = "https://league.test/scores";
    private const string Config = "https://league.test/config";

    private readonly SceneHost _host = new();
    private readonly EventProbe _probe = new(Updated, BusEvents.ServiceError, BusEvents.AppConfigUpdated);

    public DataServiceTests() => _host.Http.Answer(Scores, """{"points":1}""");

    /// <summary>
    /// Counts requests whose address begins with Scores, so a poll of Scores + "/QA" is included.
    /// </summary>
    private int Polls => _host.Http.CallsTo(Scores).Count;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_loop_polls_at_its_interval_and_announces_only_changes()
    {
        var service = Start(new ScoreService { endPointURL = Scores + "/{{a}}", pollingInterval = 10 });
        // The later value for {{a}} replaces old, and it contains {{b}}, which is itself replaced:
        // {{a}} becomes {{b}} and then QA.
        service.SetURLTemplate("{{a}}", "old");
        service.SetURLTemplate("{{b}}", "QA");
        service.SetURLTemplate("{{a}}", "{{b}}");
        service.StartDataFetching();
        service.StartDataFetching();

        _host.Pass(15);
        // Each of the two starts polls at once and one more poll follows at ten seconds, which
        // makes three. Two loops running side by side would have made four.
        Assert.Equal((3, Scores + "/QA"), (Polls, _host.Http.Calls[^1].Url));
        // Three polls brought the same record, so only the first was announced.
        Assert.Equal([Updated], _probe.Ids);

        _host.Http.Answer(Scores, """{"points":2}""");
        // This reaches 25 seconds, past the poll at 20 that brings the changed record.
        _host.Pass(10);
        Assert.Equal([Updated, Updated], _probe.Ids);
        Assert.Equal(2, service.latestData?.points);
    }

    /// <summary>
    /// Only a failed status raises ServiceError. A body that arrives with 200 but cannot be used,
    /// including the negative score that Deserialize refuses, is dropped without an event.
    /// </summary>
    [Theory]
    [InlineData(503, "", true)]
    [InlineData(200, "<html>secret", false)]
    [InlineData(200, "null", false)]
    [InlineData(200, """{"points":"secret"}""", false)]
    [InlineData(200, """{"points":-1}""", false)]
    public void A_failed_or_unreadable_poll_keeps_the_record_and_is_tried_again_after_four_seconds(
        int status, string body, bool isReported)
    {
        var service = Start(new ScoreService { endPointURL = Scores, pollingInterval = 10 });
        service.StartDataFetching();
        _host.Pass(1);

        _host.Http.Answer(Scores, body, status);
        // The good poll came at 0, so the failures come at 10 and at 14, four seconds later
        // instead of ten. At 16 seconds that makes three polls, with the next try due at 18.
        _host.Pass(15);
        Assert.Equal(3, Polls);
        Assert.Equal(isReported ? [Updated, BusEvents.ServiceError, BusEvents.ServiceError] : [Updated], _probe.Ids);
        Assert.All(_probe.Heard.Skip(1),
            heard => Assert.Equal(status, Assert.IsType<ResponseEventArgs>(heard.Args).responseCode));
        Assert.Equal(1, service.latestData?.points);
        // Two of the bodies contain this word, so the check proves that an unreadable answer is
        // not copied into the log.
        Assert.DoesNotContain("secret", _host.Log.Text);

        _host.Http.Answer(Scores, """{"points":2}""");
        // This reaches 20 seconds and so covers the retry at 18. The ordinary interval from the
        // last failure would have ended only at 24.
        _host.Pass(4);
        Assert.Equal(2, service.latestData?.points);
    }

    [Fact]
    public void The_next_scene_hears_a_persistent_record_and_loses_the_other_services()
    {
        var kept = new ScoreService("kept", persistent: true) { endPointURL = Scores };
        var ended = new ScoreService("ended");
        _host.Open(Bridge(kept, ended));
        kept.StartDataFetching();
        _host.Pass(1);

        var next = new DataServiceManagerBridge
        {
            conditionalServices = [Templates.Of(() => new ScoreService("unread"))],
            unconditionalServices = [() => new SceneObject("No service"), Templates.Of(() => new ScoreService("new"))],
        };
        // The probe first joins with this scene, after the record had arrived. The one event it
        // hears, sent by kept, is therefore a repeat for the new scene and not a new poll result.
        _host.Open(next, _probe);
        _host.Step(2);

        Assert.Equal([(Updated, null, kept)], _probe.Heard);
        Assert.True(ended.IsDestroyed);
        string[] keys = ["kept", "ended", "unread", "new"];
        // The object without a service adds nothing and causes no failure, and the conditional
        // template unread is not found beside the service that was kept.
        Assert.Equal(["kept", "new"], keys.Where(key => next.GetDataService<IDataService>(key) is not null));
    }

    [Fact]
    public void A_key_finds_only_its_own_service_even_past_one_that_meets_every_condition()
    {
        var bridge = Bridge(new Everywhere(), new ScoreService("scores"));
        _host.Open(bridge);

        // Without a key the first service in the bridge is returned. With a key, Everywhere must
        // be passed over although it comes first, and a key that nobody has gives null.
        Assert.IsType<Everywhere>(bridge.GetDataService<IDataService>());
        Assert.IsType<ScoreService>(bridge.GetDataService<IDataService>("scores"));
        Assert.Null(bridge.GetDataService<IConfigurableDataService>("elsewhere"));
    }

    [Fact]
    public void A_service_waits_for_the_configuration_and_takes_the_first_address_under_its_key()
    {
        _host.Http.Fail(Config, 500);
        _host.Open(Bridge(new ConfigService { URL = Config }, new ScoreService { endPointURL = "https://ignored.test" }), _probe);
        _host.Pass(2);
        // Unlike an unreadable poll, an unreadable configuration does raise ServiceError, so the
        // status 500 and this body make two errors.
        _host.Http.Answer(Config, "<html>");
        _host.Pass(3);
        Assert.Equal([BusEvents.ServiceError, BusEvents.ServiceError], _probe.Ids);

        // The list opens with a null entry and names scores twice. The null must be skipped and
        // the first address kept, so the value x is never requested.
        _host.Http.Answer(Config, $$"""{"resources":[null,{"id":"scores","value":"{{Scores}}"},{"id":"scores","value":"x"}]}""");
        _host.Pass(3);

        Assert.Equal([BusEvents.AppConfigUpdated, Updated], _probe.Ids[2..]);
        // The address set on the service itself does not appear, so nothing was fetched before the
        // configuration replaced it.
        Assert.Equal([Config, Config, Config, Scores], _host.Http.Calls.Select(call => call.Url));
    }

    [Fact]
    public void The_configuration_gives_up_after_five_attempts()
    {
        var called = false;
        var config = new ConfigService { URL = Config };
        _host.Open(Bridge(config), _probe);
        config.GetDataAsync(null, _ => called = true);

        // Sixty seconds leave room for far more than five attempts, so the count shows a limit and
        // not a lack of time.
        _host.Pass(60);

        Assert.Equal(Enumerable.Repeat(BusEvents.ServiceError, 5), _probe.Ids);
        // Giving up does not run the callback, and an address that was never received reads as an
        // empty string.
        Assert.Equal((false, ""), (called, config.GetResourceURL("scores")));
    }

    [Fact]
    public void A_file_is_read_when_the_app_names_it_and_never_when_a_server_does()
    {
        using var folder = new TempFolder();
        // The second name has a space and a hash, which would cut the path short if it were
        // treated as an unescaped URL.
        var (first, last) = (folder.Write("first.json", """{"points":5}"""), folder.Write("last #1.json", """{"points":6}"""));
        // Here the server's configuration points the service at a real, readable file, so only a
        // refusal can keep its record null.
        _host.Http.Answer(Config, Json.Write(new { resources = new[] { new { id = "scores", value = $"file://{first}" } } }));
        IAbstractDataService<Score> misled = new ScoreService(), local = new ScoreService();
        var bridge = Bridge(new ConfigService { URL = Config }, (Component)misled);
        // The handler on the service's own object lists its paths in the app. The record ends as
        // 6, from the second file, and the absent third one does not displace it.
        bridge.AddConditionalService(() => Templates.Holding((Component)local)
            .With(new LocalFileHandler { localPathsDevice = [first, last, folder.File("absent.json")] }));

        _host.Open(bridge, _probe);
        _host.Pass(1);

        Assert.Equal((null, 6), (misled.latestData, local.latestData?.points));
        // One error is expected in the whole run, with code 0 because no HTTP status was involved.
        var failure = Assert.Single(_probe.Heard, heard => heard.Id == BusEvents.ServiceError);
        Assert.Equal(0, Assert.IsType<ResponseEventArgs>(failure.Args).responseCode);
    }

    [Fact]
    public void A_controller_starts_the_service_of_its_key_and_hands_each_record_to_its_view()
    {
        var builder = new ScoreBuilder { dataView = new SceneObject("View").With(new ScoreView(), out var view) };
        var other = new ScoreService("other") { endPointURL = "https://other.test" };

        // The service other comes first in the bridge but has a different key. The single HTTP
        // call shows that the controller started only the service it matches.
        _host.Open(Bridge(other, new ScoreService { endPointURL = Scores }), new ScoreController { components = [builder] });
        _host.Pass(1);

        Assert.Equal([1], view.Shown);
        Assert.NotNull(view.pubEventManager);
        Assert.Single(_host.Http.Calls);
    }

    [Fact]
    public void Attempts_follow_a_time_out_at_once_and_another_failure_after_the_wait()
    {
        // One status is queued for each allowed attempt, so a fourth request would find the queue
        // empty and throw.
        var statuses = new Queue<int>([452, 500, 404]);
        List<int> sentAt = [];
        List<long> reported = [];
        _host.Open(_probe);
        var wrapper = _host.Add(new PlatformCommWrapper());
        _host.Http.Answer(Scores, _ =>
        {
            sentAt.Add((int)_host.Engine.Time.SinceStart);
            return HttpAnswer.Of(statuses.Dequeue());
        });

        // Three attempts with a wait of two seconds: 452 stands for a time-out and is retried at
        // once, while 500 is retried after the wait, which gives send times 0, 0 and 2. Only the
        // final 404 reaches OnLastFailure.
        _probe.Run(new Attempts(3, 2)
        {
            Request = () => wrapper.FetchData(Scores),
            OnLastFailure = request => reported.Add(request.responseCode),
        });
        _host.Pass(10);

        Assert.Equal([0, 0, 2], sentAt);
        Assert.Equal([404], reported);
    }

    /// <summary>
    /// Each template hands back the very instance passed in, so a test can keep its reference and
    /// inspect the service after the scene opens.
    /// </summary>
    private static DataServiceManagerBridge Bridge(params Component[] services) =>
        new() { conditionalServices = [.. services.Select(service => Templates.Of(() => service))] };

    /// <summary>
    /// Opens the scene but does not begin polling; callers do that with StartDataFetching.
    /// </summary>
    private IAbstractDataService<Score> Start(ScoreService service)
    {
        _host.Open(Bridge(service), _probe);
        return service;
    }

    private sealed record Score(int points);

    private sealed class ConfigService : BaseAppConfigDataService;

    private sealed class ScoreBuilder : AbstractDataBuilder<Score>;

    private sealed class ScoreService(string key = "scores", bool persistent = false) : AbstractDataService<Score>
    {
        public override string serviceKey => key;
        public override string updateEvent => Updated;
        public override bool isPersistent => persistent;

        // A parser may refuse a document with an error of its own.
        protected override Score? Deserialize(string responseString) => base.Deserialize(responseString) switch
        {
            { points: < 0 } => throw new InvalidOperationException("A score is never negative."),
            var score => score,
        };
    }

    // Holds values rather than records, and so keeps the base's answer to every condition.
    private sealed class Everywhere : BasicSceneComponent, IConfigurableDataService
    {
        public string serviceKey => "everywhere";

        public bool isPersistent => true;

        public object? GetData(object? args = null) => null;

        public void GetDataAsync(object? args, Action<object?>? callback) { }

        public void EndService() { }
    }

    private sealed class ScoreController : AbstractDataController<Score>
    {
        public override string serviceKey => "scores";
        public override string updateEvent => Updated;
    }

    private sealed class ScoreView : AbstractDataView<Score>
    {
        public List<int> Shown { get; } = [];

        public override void UpdateData(Score data) => Shown.Add(data.points);
    }
}
