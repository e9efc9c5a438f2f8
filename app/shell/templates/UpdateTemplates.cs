/*
 * Supplies both sides of the forced update: a configured AppUpdateController, which compares
 * versions, and the overlay that blocks the app when it is too old. The overlay starts hidden.
 */
using static Vantara.Platform.UI.Widgets;

namespace VantaraApps.KestrelBeta;

internal static class UpdateTemplates
{
    /// <summary>
    /// The controller looks both keys up in the app's configuration, so they must match the names
    /// used there.
    /// </summary>
    public static AppUpdateController Controller() => new()
    {
        minVersionKey = "App_MinVersion",
        appUpdateUrlKey = "App_UpdateUrl",
        AppUpdateMessage = "This version of Kestrel is no longer supported. Get the latest one to keep watching.",
    };

    /// <summary>
    /// The body label is created without text and handed to AppUpdateView; the wording itself sits
    /// in the controller's AppUpdateMessage.
    /// </summary>
    public static SceneObject Overlay() =>
        Canvas(SortingOrder.ForcedUpdate, Page(
            Column(36,
                Stack(Icon(Icons.Download, 112, Theme.Link)).Size(224).Background(Theme.Surface, Theme.Round)
                    .AlignSelf(Align.Center),
                Label(Theme.Title, "Time to update").Centered(),
                Label(Theme.Body, out var message).Centered(),
                Spacer(Theme.SmallGap),
                PrimaryButton("Update now", out var update))
            .Width(800))
            .AlignItems(Align.Center).Justify(Align.Center))
        .Named("ForcedUpdate").Group(out _, shown: false)
        .With(new BackKeyCatcher(), new AppUpdateView { updateButton = update, updateMessage = message });
}
