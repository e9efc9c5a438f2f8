using Content = VantaraApps.KestrelBeta.KestrelBetaContentDataModel;

namespace VantaraApps.KestrelBeta;

/// <summary>A content that gets a tile, with its game.</summary>
public sealed record ChosenContent(KestrelBetaEventDataModel Game, Content Content);

/// <summary>The rules by which the Games tab picks the contents that one viewer sees on one device.</summary>
public sealed record TileChoice(DeviceType Device, bool IsPreflight = false, IABTestController? AbTest = null)
{
    /// <summary>The contents in menu order: the latest week's are primary, in preflight mode only the very first.</summary>
    public (List<ChosenContent> Primary, List<ChosenContent> Secondary) CheckGameData(KestrelBetaMenuDataModel menu)
    {
        var all = menu.Games.SelectMany(ContentsOf, (game, content) => new ChosenContent(game, content)).ToList();
        var primary = IsPreflight ? all.Take(1) : all.TakeWhile(each => each.Game.weekNumber == all[0].Game.weekNumber);
        var count = primary.Count();
        return (all[..count], all[count..]);
    }

    /// <summary>The contents of one game that this viewer is offered.</summary>
    public IEnumerable<Content> ContentsOf(KestrelBetaEventDataModel game)
    {
        var playable = game.Contents.Where(content => !string.IsNullOrEmpty(content.StreamUrls?.GetURL(Device)));
        if (IsPreflight)
            return playable;
        var published = playable.Where(content => content.isPublished);
        if (AbTest is not { allAlternativeContentTypes.Length: > 0 } test || game.gameId != test.abTestingEventId)
            return published.Take(1);
        return VariantFor(test, [.. published]) is { } variant ? [variant] : [];
    }

    private static bool HasTag(Content content, string? tag) => tag is not null && content.tags?.Contains(tag) == true;

    private static Content? VariantFor(IABTestController test, List<Content> published)
    {
        var own = published.FindIndex(content => HasTag(content, test.alternateContentType));
        if (own >= 0 && test.alternateContentType != test.valAlternateContentNormal)
            return published[own];

        // The search for the default ends at the content that carries the viewer's own tag.
        var examined = own >= 0 ? published[..(own + 1)] : published;
        if (test.defaultAlternativeContentType != test.valAlternateContentNormal)
            return examined.Find(content => HasTag(content, test.defaultAlternativeContentType)) ?? examined.FirstOrDefault();
        var alternatives = test.allAlternativeContentTypes!.Split(':');
        return examined.Find(content => !alternatives.Any(tag => HasTag(content, tag)));
    }
}
