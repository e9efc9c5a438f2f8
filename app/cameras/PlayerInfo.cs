namespace VantaraApps.KestrelBeta;

/// <summary>One camera card.</summary>
public sealed class PlayerInfo : BasicSceneComponent
{
    /// <summary>The camera's selection id, by which a rebuilt card is matched to the one chosen.</summary>
    public string? id { get; set; }
    public string? targetType { get; set; }
    public string kestrelid { get; set; } = "";
    public string? PlayId { get; set; }

    /// <summary>The card's place in the panel, from 1.</summary>
    public int PositionUI { get; set; }

    /// <summary>The name as the card shows it. It can still be read after the card was destroyed.</summary>
    public string ShownName { get; set; } = "";
}
