/*
 * Builds a hidden dialog whose chips call the SDK's diagnostic components directly. Create makes
 * those components, lays out the sections and ties the dialog to its opener and close button. The
 * polling section joins controller, builder and view, and hands the controller back to the caller.
 * Results that reach the engine's log appear in the rows at the bottom, which a LogConsole fills.
 */
using static Vantara.Platform.UI.Widgets;
using static VantaraSDK.Demo.SampleWidgets;

namespace VantaraSDK.Demo;

/// <summary>A panel of test buttons for the SDK's diagnostic components, with the log in which they answer.</summary>
internal static class SampleDiagnostics
{
    /// <summary>
    /// The number of labels made for the LogConsole, and so how many entries stay visible.
    /// </summary>
    private const int LogLines = 5;

    public static SceneObject Create(Button opener, SceneObject firstPlayButton, out PlatCommsTestController serviceController)
    {
        var (comms, logControl, analytics) = (new PlatformCommunication(), new VTXLogControl(), new AnalyticsWrapper());
        // The scrim needs a variable before it is filled, because chips inside it capture it to
        // close the panel.
        var scrim = Scrim();
        scrim.Inactive().Add(DialogPanel(
                Row(Spacer(72), Label(Theme.Headline, "Diagnostics").Centered().Flex(),
                    IconButton(Icons.Close, out var close, 72)),
                Row(Theme.Margin, Communication(comms, logControl).Flex(), VideoAnalytics(analytics).Flex())
                    .AlignItems(Align.Start),
                Row(Theme.SmallGap,
                    Label(Theme.Section, "Polling service"),
                    Service(out serviceController).Flex(),
                    ActionChip("Report an error", () => ReportError(scrim)),
                    ActionChip("First-play button", () => (firstPlayButton.IsActive, scrim.IsActive) = (true, false))),
                Log())
            .Width(1760).Gap(Theme.Gap).Padding(Theme.Margin, Theme.Padding));
        opener.Clicked += () => scrim.IsActive = true;
        close.Clicked += () => scrim.IsActive = false;
        // The diagnostic components sit on the outer box rather than the scrim, so closing the
        // dialog does not deactivate the object that holds them.
        return Box(scrim).Named("DiagnosticsPanel").Fill().With(comms, logControl, analytics);
    }

    /// <summary>
    /// Each chip reads the address when clicked, so an edit to the field applies to the next call
    /// without any rewiring.
    /// </summary>
    private static SceneObject Communication(PlatformCommunication comms, VTXLogControl logControl)
    {
        var entry = TextField("An address to fetch", out var address).Height(88);
        address.Text = "https://example.com/";
        return Column(Theme.SmallGap,
            Label(Theme.Section, "Communication"),
            entry,
            Grid(2,
                ActionChip("Fetch", () => comms.CallSync(address.Text)),
                ActionChip("Fetch, call back", () => comms.CallWithCallback(address.Text)),
                ActionChip("With a token", () => comms.CallSyncWithSentra(address.Text)),
                ActionChip("With a token, call back", () => comms.CallSentraWithCallback(address.Text)),
                ActionChip("Timeline", () => comms.CallTimelineData(address.Text)),
                ActionChip("Timeline, call back", () => comms.CallTimelineWithCallback(address.Text)),
                ActionChip("Content token", comms.callCDN),
                ActionChip("Log everything", logControl.setTotalLogLevel)).Gap(Theme.SmallGap));
    }

    /// <summary>
    /// The method groups are bound to the one AnalyticsWrapper that Create made, so the 2D chips,
    /// the VV chips and the switch act on the same instance.
    /// </summary>
    private static SceneObject VideoAnalytics(AnalyticsWrapper analytics) =>
        Column(Theme.SmallGap,
            Label(Theme.Section, "Video analytics"),
            Grid(3,
                ActionChip("Start 2D", analytics.StartVideo2D),
                ActionChip("Buffer 2D", analytics.StartBuffering2D),
                ActionChip("Buffered 2D", analytics.EndBuffering2D),
                ActionChip("Play 2D", analytics.StartPlay2D),
                ActionChip("Pause 2D", analytics.PausePlay2D),
                ActionChip("End 2D", analytics.EndVideo2D),
                ActionChip("Start VV", analytics.StartVideoVV),
                ActionChip("Buffer VV", analytics.StartBufferingVV),
                ActionChip("Buffered VV", analytics.EndBufferingVV),
                ActionChip("Play VV", analytics.StartPlayVV),
                ActionChip("Pause VV", analytics.PausePlayVV),
                ActionChip("End VV", analytics.EndVideoVV)).Gap(Theme.SmallGap),
            ActionChip("Switch to 360°", analytics.VideoSwitch).Height(88));

    /// <summary>
    /// Wires the chain from its end: the view gets the label and its group, the builder gets the
    /// view's object, and the controller lists the builder. The three share one object.
    /// </summary>
    private static SceneObject Service(out PlatCommsTestController controller)
    {
        var view = Stack(Label(Small with { Color = Theme.Success }, out var response).Group(out var group))
            .Padding(Theme.SmallGap, 0).With(new PlatCommsTestView { response = response, rootCanvasGroup = group });
        // The response is unparsed text from outside, so any markup in it should appear as
        // written.
        response.IsRich = false;
        var builder = new PlatCommsTestBuilder { dataView = view };
        return view.With(builder, controller = new PlatCommsTestController { components = [builder] });
    }

    private static SceneObject Log()
    {
        var rows = Enumerable.Range(0, LogLines).Select(_ => Label(Theme.Caption with { Size = 25 }, "").Height(36)).ToList();
        // The console takes the labels in display order. It writes new entries to the last one, so
        // the newest line is at the bottom.
        return Column(0, rows).Padding(Theme.Gap, 16).Background(Theme.Background, Theme.SmallRadius)
            .With(new LogConsole { lines = [.. rows.Select(row => row.Get<Label>()!)] });
    }

    private static void ReportError(SceneObject panel)
    {
        // Closing the panel first leaves the view clear for whatever reacts to the error. The
        // event goes out without a sender, and not at all if the scene has no event manager.
        panel.IsActive = false;
        panel.Engine.Scenes.Find<IEventManager>()?.SendEvent(BusEvents.ServiceError, new StartingEventArgs("service.txt"), null);
    }
}
