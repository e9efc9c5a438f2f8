/*
 * Feeds the inherited game-file service what is particular to captions: the address from a game's
 * closedCaptionUrl, the event name, the capacity and the parser. A response's text is logged, then
 * passed to the base routine.
 */
using Assets.Modules.Data.Scripts;

namespace VantaraApps.KestrelBeta;

/// <summary>Fetches the games' caption files, and keeps the latest few.</summary>
public sealed class KestrelBetaClosedCaptioningDataService : GameFileDataService<KestrelBetaClosedCaptioningDataModel>
{
    public const int MAX_DATA_COUNT = 5;

    public override string serviceKey => ServiceKeys.Captions;
    public override string updateEvent => DataEvents.CaptionsUpdated;

    protected override int capacity => MAX_DATA_COUNT;

    protected override string? AddressOf(KestrelBetaContentDataModel game) => game.closedCaptionUrl;

    /// <summary>
    /// Not an iterator itself, so the log entry is written on the call, before the returned routine
    /// takes its first step.
    /// </summary>
    protected override IEnumerator<Wait> DeserializeRoutine(string responseString)
    {
        Engine.Log.Info($"<color=#e6b800>GenericDataService: {updateEvent}  URL:{_endPointURL.WithoutQuery()}"
            + $"\n responseString: </color>\n{responseString}");
        return base.DeserializeRoutine(responseString);
    }

    /// <summary>
    /// Text without a WEBVTT header gives a model without cues, not null.
    /// </summary>
    protected override KestrelBetaClosedCaptioningDataModel Deserialize(string responseString)
    {
        KestrelBetaWebvttParser.ParseWebvttContent(responseString, out var model);
        return model;
    }
}
