namespace VantaraSDK.Demo;

/// <summary>Hands each record of the sample service to the view of its builder. The service starts by itself.</summary>
public sealed class PlatCommsTestController : AbstractDataController<PlatCommsTestDataModel>
{
    public override string serviceKey => PlatCommsTestDataService.Key;
    public override string updateEvent => PlatCommsTestDataService.Updated;

    protected override bool autoStart => false;
}

public sealed class PlatCommsTestBuilder : AbstractDataBuilder<PlatCommsTestDataModel>;

/// <summary>Fades in with the service's first response, and shows the latest.</summary>
public sealed class PlatCommsTestView : AbstractDataView<PlatCommsTestDataModel>
{
    public required Label response { get; init; }

    public override void UpdateData(PlatCommsTestDataModel data)
    {
        response.Text = data.responseString.Trim();
        Show(TweenDuration);
    }
}
