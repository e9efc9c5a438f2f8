namespace VantaraSDK.KestrelBeta;

/// <summary>The teams' colours by code; white where the league has none.</summary>
public static class KestrelBetaTeamColorMaps
{
    public static Color PrimaryColors(string? team) => Teams.Find(team)?.Primary ?? Color.White;

    public static Color SecondaryColors(string? team) => Teams.Find(team)?.Secondary ?? Color.White;

    public static Color TertiaryColors(string? team) => Teams.Find(team)?.Tertiary ?? Color.White;
}

/// <summary>The teams' names by code, in capitals as the league prints them; a screen that wants another case makes it.</summary>
public static class KestrelBetaTeamNameMaps
{
    public static string City(string team) => Teams.Find(team)?.City.ToUpperInvariant() ?? "Invalid City";

    public static string Mascot(string team) => Teams.Find(team)?.Name.ToUpperInvariant() ?? "Invalid Mascot";
}
