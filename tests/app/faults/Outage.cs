namespace VantaraApps.KestrelBeta.Tests;

public enum Trouble
{
    Refuses, Stalls, Unauthorized, ServerError, Empty, Garbage,
}

/// <summary>Makes one endpoint misbehave until it is disposed.</summary>
internal sealed class Outage : IDisposable
{
    /// <summary>What tells an endpoint's requests from the others, for faults that are made on the app's side.</summary>
    public static readonly IReadOnlyDictionary<DemoEndpoint, string> AddressParts = new Dictionary<DemoEndpoint, string>
    {
        [DemoEndpoint.Login] = "/login",
        [DemoEndpoint.Logout] = "/logout",
        [DemoEndpoint.Session] = "/session",
        [DemoEndpoint.Profile] = "/profile",
        [DemoEndpoint.Configuration] = "/config",
        [DemoEndpoint.ContentToken] = "/content-token",
        [DemoEndpoint.Content] = "/content?",
        [DemoEndpoint.Schedule] = "/schedule",
        [DemoEndpoint.Timeline] = "/timeline.json",
        [DemoEndpoint.Captions] = ".vtt",
        [DemoEndpoint.Image] = ".png",
    };

    private readonly TestApp _app;
    private readonly DemoEndpoint _endpoint;

    public Outage(TestApp app, DemoEndpoint endpoint, Trouble trouble)
    {
        (_app, _endpoint) = (app, endpoint);

        // On the app's side a stall runs out of time on the driven clock.
        if (trouble == Trouble.Stalls && AddressParts.TryGetValue(endpoint, out var part))
            app.Http.Stall(part);
        else
            app.Backend.Faults.Set(endpoint, FaultOf(trouble));
    }

    /// <summary>Logs all there is to log, and gives the menu an address that is not the start of the token's.</summary>
    public static TestSetup Setup { get; } = new()
    {
        Debug = true,
        Before = app => app.Backend.Documents["Kestrel_Content"] += "?menu",
    };

    /// <summary>Each endpoint with every trouble when soaking, else with one: <paramref name="turn"/> chooses which.</summary>
    public static TheoryData<DemoEndpoint, Trouble> Cases(int turn, params DemoEndpoint[] endpoints)
    {
        var (cases, troubles) = (new TheoryData<DemoEndpoint, Trouble>(), Enum.GetValues<Trouble>());
        foreach (var (index, endpoint) in endpoints.Index())
        {
            foreach (var trouble in Soak.IsOn ? troubles : [troubles[(index + turn) % troubles.Length]])
                cases.Add(endpoint, trouble);
        }
        return cases;
    }

    public void Dispose()
    {
        _app.Backend.Faults.Clear(_endpoint);
        if (AddressParts.TryGetValue(_endpoint, out var part))
            _app.Http.Restore(part);
    }

    private static Fault FaultOf(Trouble trouble) => trouble switch
    {
        Trouble.Refuses => Fault.Refuse,
        Trouble.Stalls => Fault.Stall,
        Trouble.Unauthorized => Fault.Status(401),
        Trouble.ServerError => Fault.Status(500),
        Trouble.Empty => Fault.Empty,
        _ => Fault.Garbage,
    };
}
