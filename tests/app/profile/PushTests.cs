/*
 * Checks the notification switch from the settings screen to the backend's topics, and the text
 * form in which a preference is stored. The first test runs whole apps in real time, because it
 * waits for the subscription to change; the others call UserProfile directly with single values.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class PushTests
{
    [Fact]
    public void The_switch_really_unsubscribes_stays_off_after_a_restart_and_subscribes_again()
    {
        using var first = TestApp.SignedIn();
        // Waits for both the topic and the token, so that the tap below meets a finished
        // subscription that it can really end.
        first.RunInRealTimeUntil(() => first.Backend.Push.Topics.Count > 0
            && Security.SecuredSessionManagementController.PushToken != "");
        Assert.Equal(["kestrel20_corvane_dev_general"], first.Backend.Push.Topics);
        first.Tap("OpenSettings");
        first.Tap("Notifications");
        first.RunInRealTimeUntil(() => first.Backend.Push.Topics.Count == 0);

        using var app = first.Restart();
        app.WaitForScene(SceneNames.Home);
        Assert.False(app.Find<NotificationController>().toggleOnState);
        app.Tap("OpenSettings");
        app.Tap("Notifications");
        app.RunInRealTimeUntil(() => app.Backend.Push.Topics.Count == 1);
        Assert.True(app.Find<NotificationController>().toggleOnState);
    }

    /// <summary>
    /// Without the bar the preference counts as on, even for "0". With a stamp in front, 0 or a
    /// text that is no number means off.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("200706113456|0", false)]
    [InlineData("200706113456|x", false)]
    [InlineData("no stamp|1", true)]
    public void A_stored_preference_is_a_stamp_and_a_number(string stored, bool isOn)
    {
        using var host = new TestHost();
        host.Engine.StoredSettings.SetString("viewer|PN", stored);
        Assert.Equal(isOn, UserProfile.GetPushNotification("viewer"));
    }

    [Theory]
    [InlineData(7, "260927050403|7")]
    [InlineData(0.5f, "260927050403|0.5")]
    [InlineData("on", "260927050403|on")]
    [InlineData(true, "Type is System.Boolean.")]
    [InlineData(2.5, "Type is System.Double.")]
    [InlineData(null, "Type is null.")]
    public void A_preference_value_is_a_number_or_a_text_and_anything_else_is_refused(object? value, string expected)
    {
        // The stamp is written as year, month, day and time in two digits each, with the hour on a
        // twelve-hour clock: 17:04:03 becomes 050403.
        var stamp = new DateTime(2026, 9, 27, 17, 4, 3, DateTimeKind.Utc);
        // Rows whose expected text starts with "Type" are the refused ones. A float such as 0.5f
        // is accepted, but the double 2.5 is not.
        if (expected.StartsWith("Type", StringComparison.Ordinal))
        {
            var refused = Assert.Throws<ArgumentException>("obj", () => UserProfile.FormatPrefsValueString(stamp, value));
            // Only the beginning is compared, since ArgumentException adds the parameter name to
            // its message.
            Assert.StartsWith($"Object Type not supported by UserProfile.  {expected}  Only int, float", refused.Message);
        }
        else
        {
            Assert.Equal(expected, UserProfile.FormatPrefsValueString(stamp, value));
        }
    }
}
