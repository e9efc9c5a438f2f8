namespace VantaraSDK.Demo;

/// <summary>A whole response, unparsed.</summary>
public sealed record PlatCommsTestDataModel(string responseString);

/// <summary>The smallest data service: it polls its address and keeps the response's text.</summary>
public sealed class PlatCommsTestDataService : AbstractDataService<PlatCommsTestDataModel>
{
    public const string Key = "Platform Comms Test";
    public const string Updated = "-0-0-0-0-0- PLATFORM COMMS TEST -0-0-0-0-0-";

    private const int LoggedCharacters = 30;

    public override string updateEvent => Updated;
    public override string serviceKey => Key;
    public override float pollingInterval { get; init; } = 10;

    /// <summary>Ignored: the interval stays as the scene set it.</summary>
    public override void SetPollingInterval(float time) { }

    protected override IEnumerator<Wait> PostInit()
    {
        yield return Wait.For(base.PostInit());
        yield return Wait.Seconds(1);
        Engine.Log.Info("PlatCommsTestDataService: Done waiting to start up");
        StartDataFetching();
    }

    protected override PlatCommsTestDataModel Deserialize(string responseString)
    {
        var beginning = responseString[..Math.Min(responseString.Length, LoggedCharacters)];
        Engine.Log.Info("PlatCommsTestDataService: Deserialize copy over - " + beginning);
        return new PlatCommsTestDataModel(responseString);
    }
}
