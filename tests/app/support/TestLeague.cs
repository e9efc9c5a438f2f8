/*
 * Runs the demo backend that a test's apps share and keeps its time in step with theirs. Apps add
 * their clocks through Follow, and the backend's clock reads Now, the latest of them. The class
 * also hands out a data folder per device and changes the server's state directly, for sign-in,
 * tutorial flags and the featured game's media.
 */
using System.Collections.Concurrent;
using System.Net.Http.Json;
using Newtonsoft.Json.Linq;

namespace VantaraApps.KestrelBeta.Tests;

/// <summary>The backend that the apps of one test share. Its clock follows the app that has run furthest.</summary>
internal sealed class TestLeague : IDisposable
{
    private static readonly DateTimeOffset _firstStart = new(2025, 9, 21, 18, 0, 0, TimeSpan.Zero);
    private static readonly HttpClient _http = new(new HttpClientHandler { UseProxy = false });

    private readonly ConcurrentBag<TimeProvider> _clocks = [];
    private readonly TempFolder _devices = new();
    private int _deviceCount;

    public TestLeague(bool demoMedia)
    {
        // The clock gets a delegate and not a fixed time, so clocks that join later through Follow
        // still count.
        DemoBackendOptions FollowApps(DemoBackendOptions options) => options with { Clock = new TestClock(() => Now) };
        Backend = demoMedia ? TestBackend.Start(FollowApps) : TestBackend.StartTiny(FollowApps);
    }

    public TestBackend Backend { get; }

    /// <summary>
    /// With clocks at 18:05 and 20:00 this gives 20:00. Before any app has joined, DefaultIfEmpty
    /// supplies the first start, without which Max would throw on the empty sequence.
    /// </summary>
    public DateTimeOffset Now => _clocks.Select(clock => clock.GetUtcNow()).DefaultIfEmpty(_firstStart).Max();

    public void Follow(TimeProvider clock) => _clocks.Add(clock);

    public string NewDataFolder() => Directory.CreateDirectory(_devices.File($"device-{++_deviceCount}")).FullName;

    /// <summary>Signs a viewer in without the app.</summary>
    public LoginData SignIn(Account viewer, AppSettings settings)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, settings.InDefaultEnvironment(settings.LoginUrl));
        request.Content = JsonContent.Create(new { username = viewer.UserName, password = viewer.Password });
        using var answer = _http.Send(request).EnsureSuccessStatusCode();
        using var body = new StreamReader(answer.Content.ReadAsStream());
        return JsonConvert.DeserializeObject<LoginData>(body.ReadToEnd())!;
    }

    public void MarkTutorialsAsSeen(Account viewer)
    {
        var seen = new ProfileFlag(true, Now.UtcDateTime);
        var profiles = Backend.Server.Profiles;
        profiles.Set(viewer, profiles.Of(viewer) with { GameTutorialDone = seen, CameraTutorialDone = seen });
    }

    /// <summary>Makes the game the featured one, for every A/B group.</summary>
    public void Feature(TestGame game)
    {
        var server = Backend.Server;
        var menu = JObject.Parse(server.Documents.Content);
        // The new media goes in under the addresses that the menu already names, so the menu
        // document itself needs no change. A game without captions leaves the served ones as they
        // were.
        foreach (var content in menu.SelectTokens($"game[?(@.gameId == '{Games.FeaturedId}')].content[*]"))
        {
            server.Media.Replace((string)content["timelineFileUrl"]!, game.TimelineJson);
            if (game.Captions is { } captions)
                server.Media.Replace((string)content["closedCaptionUrl"]!, captions);
        }
    }

    public void Dispose()
    {
        Backend.Dispose();
        _devices.Dispose();
    }
}
