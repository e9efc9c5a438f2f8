/*
 * Taps the four entries of the Help tab in both layouts and checks that each leads to its page,
 * address or event and is reported.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class HelpTabTests
{
    private const string FirstQuestion = "What is the director’s cut?";

    [Theory]
    [InlineData(PlatformType.MOBILE)]
    [InlineData(PlatformType.WEB)]
    public void Every_entry_leads_to_its_page_and_reports_its_tap(PlatformType layout)
    {
        using var app = TestApp.SignedIn(new() { Layout = layout });
        var tutorials = app.Hear(TutorialEvents.ButtonClicked);
        app.Tap("HelpTab");

        app.Tap("FAQ");
        app.WaitFor(FirstQuestion);
        app.Tap("CloseBrowser");
        Assert.False(app.Shows(FirstQuestion));

        app.Tap("Customer support");
        Assert.Equal([AppSettings.Current.SupportUrl], app.Device.OpenedAddresses);

        app.Tap("Privacy");
        app.WaitFor("What is stored");

        app.Tap("Tutorials");
        Assert.Single(tutorials);

        // Quitting sends the last taps, so the backend is asked only after the restart.
        using var restarted = app.Restart();
        string[] expected = [VAL_Help_FAQ, VAL_Help_CustomerSupport, VAL_Set_Privacy, VAL_Help_Tutorials];
        // TakeLast leaves out what was reported before the four entries, and the comparison also
        // holds their order.
        Assert.Equal(expected, app.Backend.Analytics.Named(EVT_ButtonTap).Select(tap => tap[PARM_ButtonName]).TakeLast(4));
    }
}
