namespace VantaraSDK.TimeLine;

/// <summary>The materials whose values a card's reveal drives.</summary>
public sealed class SlateMaterials
{
    public Material Background { get; } = new();
    public Material Logo { get; } = new();
    public Material Banner { get; } = new();
    public Material Border { get; } = new();
    public Material Blur { get; } = new();
    public Material GameDay { get; } = new();
}

/// <summary>One team's half of a card. A mask is a cover in the colour of what lies behind it.</summary>
public sealed record SlateSide(
    Image Background, Image Watermark, Image Banner, Image Logo, Label ScoreTens, Label ScoreOnes, Label CityMascot,
    Image MascotMask, Image Underscore);

/// <summary>One layout of a card's centre, with the x scale at which its two masks cover it.</summary>
public sealed record SlateCenter(
    SceneObject Root, Transform TopMask, Transform BottomMask, float MaskScale, Label QuarterClock, Label DownYards,
    Label? PlaysLater, Label? PlaySummary)
{
    public IEnumerable<Label> Notes => new[] { PlaysLater, PlaySummary }.OfType<Label>();
}

/// <summary>The fixed points of a team's banner and logo as they are scaled, and the shares drawn on the away side.</summary>
public readonly record struct SlateLogoLayout(Vector2 BannerPivot, Vector2 LogoPivot, float BannerFill, float LogoFill)
{
    /// <summary>The values follow from the outline of the team's crest.</summary>
    public static SlateLogoLayout Of(string? team) => (Teams.Find(team)?.Crest ?? TeamCrest.Unknown).Shape switch
    {
        CrestShape.Shield or CrestShape.Peak => new(new(0.5f, 0.53f), new(0.5f), 0.88f, 0.96f),
        CrestShape.Roundel => new(new(0.5f), new(0.5f), 0.91f, 1),
        _ => new(new(0.5f), new(0.5f), 0.91f, 0.96f),
    };
}
