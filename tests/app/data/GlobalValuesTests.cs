/*
 * Checks the team lookups by code: the match is case-sensitive, an unknown code gives placeholder
 * names, and null or empty gives empty ones.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class GlobalValuesTests
{
    [Theory]
    [InlineData("HBR", "HARBOR HERONS", true)]
    [InlineData("YAR", "YARROW CREEK TORTOISES", true)]
    [InlineData("hbr", "Invalid City Invalid Mascot", false)]
    [InlineData("", " ", false)]
    [InlineData(null, " ", false)]
    public void A_team_is_found_by_its_exact_code(string? code, string name, bool isKnown)
    {
        using var host = new TestHost();
        var values = new KestrelBetaGlobalVarsController(new AppSettings());

        // City and mascot are joined by a space, so two empty names read as " ".
        Assert.Equal(name, $"{values.TeamCity(code)} {values.TeamMascot(code)}");
        Assert.Equal((isKnown, isKnown), (values.TeamLogo(code) is not null, values.TeamPrimaryColor(code) != Color.White));
        Assert.Equal(Color.White, values.TeamTertiaryColor(code));
    }
}
