/*
 * Announces a ready menu round after round, with no request in its loop. Init reads the given
 * JSON, or builds the sample, and keeps the result as text in _mockData. Each round of
 * DataMonitorRoutine parses that text again, stores the menu in _latestData and announces it.
 * GetCaption answers from the stored menu, so captions are empty until the first round.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Stands in for the content service without a backend: announces a menu that it holds as text.</summary>
public sealed class KestrelMockContentDataService : AbstractDataService<KestrelBetaMenuDataModel>, IKestrelContentDataService
{
    private const string SampleStream = "https://streams.example.com/test/master.m3u8";

    private string _mockData = "";

    /// <summary>The menu as JSON; empty for the built-in sample.</summary>
    public string mockData { get => _mockData; init => _mockData = value; }

    public override string serviceKey => "content";
    public override string updateEvent => "=-=-=-=CONTENT UPDATED=-=-=-=";
    /// <summary>
    /// Either value, true or false, drops the menu; captions are empty until the next round stores
    /// one.
    /// </summary>
    public bool RestartPage { set => _latestData = null; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        // Turns even the sample into text, so that later rounds read it as JSON like a given menu.
        // Text that cannot be read stays as it was.
        if (ParseOrNull(ConstructData) is { } menu)
            _mockData = Json.Write(menu);
    }

    public string GetCaption(string? gameId, string? contentId) => _latestData?.GetCaption(gameId, contentId) ?? "";

    /// <summary>
    /// With text present, a call parses a new object, so changes made to one round's menu do not
    /// reach the next.
    /// </summary>
    public KestrelBetaMenuDataModel? ConstructData() =>
        _mockData.Length > 0 ? Json.Read<KestrelBetaMenuDataModel>(_mockData) : new() { game = [SampleGame()] };

    protected override KestrelBetaMenuDataModel? Deserialize(string responseString) => ConstructData();

    protected override IEnumerator<Wait> DataMonitorRoutine()
    {
        while (true)
        {
            // A menu that cannot be read is logged and skipped, and the next round tries again.
            if (ParseOrNull(ConstructData) is { } menu)
            {
                // Stored before Announce, so that a listener asking for a caption gets it from
                // this round's menu.
                _latestData = menu;
                Announce();
            }
            // Waits after a failed read too; inside the if, an unreadable menu would keep the loop
            // spinning without a pause.
            yield return _normalWait;
        }
    }

    private static KestrelBetaEventDataModel SampleGame() => new()
    {
        id = "0",
        gameId = "event0",
        title = "Test event #0",
        description = "Event 0",
        category = "Mock event",
        weekNumber = "1",
        season = "2020",
        content = [SampleContent()],
    };

    private static KestrelBetaContentDataModel SampleContent() => new()
    {
        id = "contentId0",
        captionLine1 = "Content Title",
        captionLine2 = "Content Caption",
        category = "video",
        contentThumbnailUrl = "",
        isPublished = true,
        timelineFileUrl = "timelinefile.json",
        media = [new() { id = "wat", contentType = "2D", consumptionUrls = new(new(SampleStream, SampleStream, SampleStream)) }],
    };
}
