/*
 * Sends requests through the managed wrapper to the local server and compares status and body
 * pairs. Send runs each request as a routine on a probe and steps the host until all have
 * finished. The cases cover overlapping requests, the time-out and key pinning.
 */
using Kestrel.Testing.Sdk;
using VantaraSDK.PrismDevKit.Data;

namespace VantaraSDK.Tests.Framework;

public sealed class PlatformCommWrapperTests(LocalServer server) : IClassFixture<LocalServer>, IDisposable
{
    private readonly SceneHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Overlapping_requests_each_carry_their_own_headers_and_get_their_own_answer()
    {
        var (wrapper, echo) = (_host.Add(new PlatformCommWrapper()), server.Http + "/echo");
        // No token is set yet, so even the Sentra call sends no Authorization header.
        Assert.Equal([(200, "GET|||")], Send(wrapper.FetchDataSentra(echo)));

        PlatformCommWrapper.Token = "abc.def";

        // The server writes not here with its 404, but the wrapper gives an empty result for a
        // failed status.
        Assert.Equal(
            [
                (200, "GET|||"), (200, "GET|abc.def||"), (404, ""),
                (200, "POST||application/json|\"Zoë ✓\""), (200, "POST|abc.def|application/json|{}"),
            ],
            Send(
                wrapper.FetchData(echo), wrapper.FetchDataSentra(echo), wrapper.FetchData(server.Http + "/absent"),
                wrapper.PostData(echo, "\"Zoë ✓\""), wrapper.PostDataSentra(echo, "{}")));
    }

    [Fact]
    public void A_server_that_stays_silent_for_thirty_seconds_gives_452()
    {
        // The host must not wait for outstanding work here, since the silent request would hold up
        // simulated time. Waiting is switched on again before the last step so that the cancelled
        // request can finish.
        _host.WaitsForWork = false;
        var request = _host.Add(new PlatformCommWrapper()).FetchData(server.Http + "/silent");
        var routine = _host.Add(new EventProbe()).Run(request);

        _host.Pass(29.5);
        Assert.True(routine.IsRunning);
        // This brings the total to 30.5 seconds, just past the limit; at 29.5 the routine was
        // still running.
        _host.Pass(1);
        _host.WaitsForWork = true;
        _host.Step();

        Assert.Equal((452, ""), (request.responseCode, request.result));
    }

    [Fact]
    public void Pinning_accepts_the_listed_key_and_no_other()
    {
        using var other = LocalServer.NewCertificate();
        // The first key is the server's own. The second wrapper lists only the other key, and the
        // third, with default settings, has no reason to trust a self-signed certificate, so both
        // get status 0.
        string[] keys = [Convert.ToHexString(server.Certificate.GetPublicKey()), Convert.ToHexString(other.GetPublicKey())];
        PlatformCommWrapper[] wrappers =
            [new() { allPublic = false, publicKeys = keys }, new() { allPublic = false, publicKeys = keys[1..] }, new()];

        var answers = wrappers.SelectMany(wrapper => Send(_host.Add(wrapper).FetchData(server.Https + "/echo")));

        Assert.Equal([(200, "GET|||"), (0, ""), (0, "")], answers);
    }

    /// <summary>
    /// Starts every request before waiting for any, which is what makes them overlap. Results come
    /// back in the order of the arguments, not of completion.
    /// </summary>
    private List<(long, string)> Send(params CommRequest[] requests)
    {
        var caller = _host.Add(new EventProbe());
        var routines = requests.Select(request => caller.Run(request)).ToList();
        _host.RunUntil(() => routines.TrueForAll(routine => !routine.IsRunning));
        return [.. requests.Select(request => (request.responseCode, request.result))];
    }
}
