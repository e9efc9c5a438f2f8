namespace VantaraApps.KestrelBeta;

/// <summary>A camera card's data as plain values.</summary>
public sealed record UserSelectableDataModel(
    string? playerPic, string? teamPic, string? playerName, string? playerPosition, string? playerNo, string? playerMediaUrl,
    float mediaTime);
