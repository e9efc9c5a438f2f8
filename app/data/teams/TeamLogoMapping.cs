namespace VantaraSDK.PrismDevKit;

/// <summary>Logos by team code. Letter case counts.</summary>
public sealed class TeamLogoMapping(IReadOnlyDictionary<string, Sprite> mapping)
{
    public IReadOnlyDictionary<string, Sprite> mapping { get; } = mapping;

    public Sprite? Find(string? team) => mapping.GetValueOrDefault(team ?? "");
}

/// <summary>The league's crests as pictures, recorded once for the running app.</summary>
public sealed class TeamLogos
{
    public static TeamLogos Current => Engine.Current.Shared<TeamLogos>();

    public TeamLogoMapping Main { get; } = Of(team => team.Crest);
    public TeamLogoMapping Alternate { get; } = Of(team => team.Crest.Alternate);

    /// <summary>For a team that the league does not know.</summary>
    public Sprite Unknown { get; } = new(TeamCrest.Unknown.ToPicture());

    private static TeamLogoMapping Of(Func<Team, TeamCrest> crest) =>
        new(Teams.All.ToDictionary(team => team.Code, team => new Sprite(crest(team).ToPicture())));
}
