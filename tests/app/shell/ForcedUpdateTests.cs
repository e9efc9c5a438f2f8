/*
 * Checks when the configured minimum version puts up the update screen, which texts count as a
 * version, and that the screen lets nothing past it. WithMinimum places the minimum in the
 * backend's configuration, and AppVersion.Read decides whether it is readable.
 */
namespace VantaraApps.KestrelBeta.Tests;

// The app under test is version 1.0.0.
public sealed class ForcedUpdateTests
{
    private const string UpdateButton = "Update now";

    [Theory]
    [InlineData("1.1", true)]
    [InlineData("1.0.0.0", true)]
    [InlineData("1.0.0", false)]
    [InlineData("0.10", false)]
    [InlineData(null, false)]
    [InlineData("2.x", false)]
    [InlineData("+2.0", false)]
    public void Only_a_readable_minimum_above_the_apps_version_demands_an_update(string? minimum, bool isDemanded)
    {
        using var app = WithMinimum(minimum);

        Assert.Equal(isDemanded, app.Shows(UpdateButton));
        // Only a minimum that is present but unreadable is logged; a missing one passes silently.
        Assert.Equal(minimum is "2.x" or "+2.0", app.Log.Lines.Any(line => line.Contains("No update check")));
    }

    /// <summary>
    /// Parts are read as numbers, so 1.05 comes back as 1.5. Null means refused, as for signs,
    /// blanks, digits outside ASCII and a part too large for an int.
    /// </summary>
    [Theory]
    [InlineData("1.5", "1.5")]
    [InlineData("0.0", "0.0")]
    [InlineData("2.10.0.7", "2.10.0.7")]
    [InlineData("1.05", "1.5")]
    [InlineData("1", null)]
    [InlineData("1.2.3.4.5", null)]
    [InlineData("+1.5", null)]
    [InlineData(" 1.5 ", null)]
    [InlineData("1.5\n", null)]
    [InlineData("1.-5", null)]
    [InlineData("1..5", null)]
    [InlineData("1.5.", null)]
    [InlineData("1.٥", null)]
    [InlineData("1.99999999999", null)]
    [InlineData("", null)]
    public void A_version_is_two_to_four_plain_numbers_with_dots_between(string text, string? expected) =>
        Assert.Equal(expected, AppVersion.Read(text)?.ToString());

    [Fact]
    public void The_update_screen_leads_to_the_configured_address_and_nowhere_else()
    {
        using var app = WithMinimum("2.0");
        var heard = app.Hear(InputEvents.BackPressed, NavigationEvents.TabSwitch);

        // Neither the back key nor a tap beside the button may reach the app underneath.
        app.PressBack();
        app.Tap(new Vector2(400, 80));
        app.Tap(UpdateButton);

        Assert.Empty(heard);
        Assert.Equal(app.Backend.Documents["App_UpdateUrl"], Assert.Single(app.Device.OpenedAddresses));
    }

    [Fact]
    public void A_return_from_the_background_checks_again_in_a_scene_that_never_heard_the_configuration_arrive()
    {
        using var app = WithMinimum("2.0");
        // This scene opens after the configuration has arrived, so the check on return has to use
        // what is already held.
        app.Open(SceneNames.Video);

        app.Pause();
        app.Return();

        app.WaitFor(UpdateButton);
    }

    private static TestApp WithMinimum(string? version) =>
        TestApp.SignedIn(new() { Before = app => app.Backend.Documents["App_MinVersion"] = version });
}
