namespace VantaraApps.KestrelBeta;

/// <summary>The main stream's position, in milliseconds, at which a camera was chosen.</summary>
public sealed class DirectorsCutVideoResumePosArgs(float position) : EventArgs
{
    public float VideoPos { get; } = position;
}

/// <summary>The timeline element whose cameras are to be offered.</summary>
public sealed class UserSelectableEventArgs(int val, KestrelBetaTimelineDataModel data) : EventArgs
{
    public int Value { get; } = val;
    public KestrelBetaTimelineDataModel timelineData { get; } = data;
}

/// <summary>The chosen camera card.</summary>
public sealed class UserSelectableIdInfoArgs(PlayerInfo? playerIdInfo) : EventArgs
{
    public PlayerInfo? playerInfo { get; } = playerIdInfo;
}

/// <summary>The first caption line of the game being played.</summary>
public sealed class TileCaptionInfo(string? caption) : EventArgs
{
    public string? caption { get; } = caption;
}
