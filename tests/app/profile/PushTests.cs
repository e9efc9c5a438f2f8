namespace VantaraApps.KestrelBeta.Tests;

public sealed class PushTests
{
    [Fact]
    public void The_switch_really_unsubscribes_stays_off_after_a_restart_and_subscribes_again()
    {
        using var first = TestApp.SignedIn();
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
}
