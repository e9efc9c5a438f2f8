/*
 * Plays the part of the app against a demo backend: it reads addresses from the settings, signs in
 * and sends requests. SignIn keeps the session id and the token, and from then on Send puts the
 * token on every request. Addresses come from the settings directly or, through Configured, from
 * the configuration that the settings point to. Settings are parsed anew at each call, so a
 * changed address is picked up after a restart.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;
using Kestrel.Demo.Backend;
using Kestrel.Testing;

namespace Kestrel.Demo.Tests.Backend;

/// <summary>A backend on a driven clock, and a bare client that knows it only by its settings, as the app does.</summary>
internal sealed class Visitor : IDisposable
{
    private readonly HttpClient _http = new();

    /// <summary>
    /// The clock asks for Now at each reading, so a test moves the backend's time by setting Now.
    /// Its initial value is in place before this body runs, as initialisers come first.
    /// </summary>
    public Visitor(string? mediaFolder = null) => Fixture = TestBackend.StartTiny(options =>
        options with { Clock = new TestClock(() => Now), MediaFolder = mediaFolder ?? options.MediaFolder });

    public TestBackend Fixture { get; }

    public DemoBackend Backend => Fixture.Server;

    public DateTimeOffset Now { get; set; } = new(2031, 9, 17, 10, 0, 0, TimeSpan.Zero);

    public string SessionId { get; private set; } = "";

    public string? Authorization { get; set; }

    /// <summary>
    /// The value of the "environment" setting is the key into configUrls.
    /// </summary>
    public string ConfigUrl => JsonNode.Parse(Backend.SettingsJson)!["configUrls"]![Setting("environment")]!.ToString();

    public string Setting(string key) => JsonNode.Parse(Backend.SettingsJson)![key]!.ToString().Replace("{{env}}", "QA");

    /// <summary>
    /// An id that is not listed gives null, and one that is listed twice throws.
    /// </summary>
    public async Task<string?> Configured(string key) => (await GetJson(ConfigUrl))["resources"]!.AsArray()
        .SingleOrDefault(resource => (string?)resource!["id"] == key)?["value"]!.ToString();

    public Task<JsonNode> LogIn(string username, string? password) => PostJson(Setting("loginUrl"), new { username, password });

    public Task<JsonNode> Renew(string sessionId) =>
        PostJson(Setting("sessionUrl"), new { session_id = sessionId, push_token = "" });

    /// <summary>
    /// The order matters: logging in yields the session id, and renewing that session yields the
    /// token for later requests.
    /// </summary>
    public async Task SignIn(Account? account = null)
    {
        account ??= Backend.DemoAccount;
        SessionId = (await LogIn(account.UserName, account.Password))["session_id"]!.ToString();
        Authorization = (await Renew(SessionId))["token"]!.ToString();
    }

    public async Task<string> ContentToken() => (await GetConfigured("Kestrel_CDNTokenURL"))["token"]!.ToString();

    public async Task<JsonArray> Games(string key) => (await GetConfigured(key))["game"]!.AsArray();

    public async Task<HttpStatusCode> StatusOf(string address) => (await Get(address)).StatusCode;

    public async Task<string> GetText(string address) => await Body(await Get(address));

    public async Task<JsonNode> GetJson(string address) => JsonNode.Parse(await GetText(address))!;

    public async Task<JsonNode> PostJson(string address, object body) => JsonNode.Parse(await Body(await Post(address, body)))!;

    /// <summary>The address goes out as it is written, dots and escapes included.</summary>
    public Task<HttpResponseMessage> Get(string address, string? range = null)
    {
        // A plain Uri would shorten "/a/../b" to "/b" before sending, and the backend would not
        // see the dots.
        var uri = new Uri(address, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (range is not null)
        {
            request.Headers.Add("Range", range);
        }

        return Send(request);
    }

    /// <summary>
    /// Text is sent untouched, so "{}" arrives as an empty object and broken JSON can be sent too.
    /// Serialised, it would arrive as a quoted string.
    /// </summary>
    public Task<HttpResponseMessage> Post(string address, object body) => Send(new HttpRequestMessage(HttpMethod.Post, address)
    {
        Content = body is string text ? new StringContent(text, Encoding.UTF8) : JsonContent.Create(body),
    });

    public void Dispose()
    {
        _http.Dispose();
        Fixture.Dispose();
    }

    private async Task<JsonNode> GetConfigured(string key) => await GetJson((await Configured(key))!);

    /// <summary>
    /// A refusal throws here, so tests that expect one use StatusOf, Get or Post, which hand back
    /// the answer as it is.
    /// </summary>
    private static Task<string> Body(HttpResponseMessage answer) => answer.EnsureSuccessStatusCode().Content.ReadAsStringAsync();

    private Task<HttpResponseMessage> Send(HttpRequestMessage request)
    {
        if (Authorization is not null)
        {
            // Added without validation, so that a token in an unusual form is sent rather than
            // refused by the client.
            request.Headers.TryAddWithoutValidation("Authorization", Authorization);
        }

        return _http.SendAsync(request);
    }
}
