/*
 * Checks what SettingsFile makes of a JSON text and which SettingsException it throws when it
 * cannot use one. One test reads values back from a good text; the theories give bad texts to
 * Parse and bad paths to Load. Both compare the whole message, which opens with the name or path
 * handed in, so a change of wording breaks them.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class SettingsFileTests
{
    [Fact]
    public void Addresses_keep_their_placeholder_and_an_absent_one_is_off()
    {
        var settings = SettingsFile.Parse("""
            { "environment": "QA", "configUrls": { "QA": "https://example.com/{{env}}.json" },
              "loginUrl": "https://{{env}}.example.com/login", "pushUrl": null, "pinnedPublicKeys": [ "0a1b" ] }
            """, "league.json");

        // The key of the entry replaces the placeholder here, while loginUrl below keeps its own
        // as written.
        Assert.Equal("https://example.com/QA.json", settings.ConfigUrls[TargetEnvironment.QA]);
        Assert.Equal("https://{{env}}.example.com/login", settings.LoginUrl);
        // pushUrl is null in the text and profileUrl is missing from it; both read as an empty
        // text.
        Assert.Equal(("", ""), (settings.PushUrl, settings.ProfileUrl));
        Assert.Equal(["0A1B"], settings.PinnedPublicKeys);
    }

    [Theory]
    [InlineData("", "not a valid JSON object (line 1).")]
    [InlineData("[]", "not a valid JSON object (line 1).")]
    [InlineData("{\n\"loginUrl\": \"https://exa", "not a valid JSON object (line 2, near \"loginUrl\").")]
    [InlineData("""{ "logInUrl": "https://example.com" }""", "\"logInUrl\" is not a setting.")]
    [InlineData("""{ "loginUrl": 7 }""", "\"loginUrl\" must be a text.")]
    [InlineData("""{ "faqUrl": "file:///etc/passwd" }""", "\"faqUrl\" must be an http or https address.")]
    [InlineData("""{ "environment": "1" }""", "\"environment\" must be one of DEV, QA, INT, PEN, STAGE, PROD.")]
    [InlineData("""{ "configUrls": { "DEV": "nowhere" } }""", "\"configUrls.DEV\" must be an http or https address.")]
    [InlineData("""{ "configUrls": { "QA": "http://a" } }""", "\"configUrls\" has no address for the environment DEV.")]
    [InlineData("""{ "pinnedPublicKeys": [ "xyz" ] }""", "\"pinnedPublicKeys[0]\" must be a public key in hexadecimal digits.")]
    [InlineData("""{ "buildNumber": 99999999999999999999 }""", "\"buildNumber\" must be a whole number, 0 or more.")]
    [InlineData("""{ "demoAccount": "me" }""", "\"demoAccount\" must be an object with \"userName\" and \"password\".")]
    public void An_error_names_the_file_and_the_key(string json, string problem) =>
        Assert.Equal(
            $"league.json: {problem}", Assert.Throws<SettingsException>(() => SettingsFile.Parse(json, "league.json")).Message);

    /// <summary>
    /// The dot is a folder, which exists but cannot be read as a file, so it gets the second
    /// message.
    /// </summary>
    [Theory]
    [InlineData("no/such.json", "there is no such file.")]
    [InlineData(".", "the file cannot be read.")]
    public void A_file_that_cannot_be_read_is_named(string path, string problem) =>
        Assert.Equal($"{path}: {problem}", Assert.Throws<SettingsException>(() => SettingsFile.Load(path)).Message);
}
