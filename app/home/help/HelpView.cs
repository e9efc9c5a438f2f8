/*
 * Passes its managers on to the articles, the support link and the tutorials, and answers the FAQ
 * button itself. Parts that a layout leaves null are skipped. The FAQ address is read at the tap,
 * not in Init.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The Help tab's page: the FAQ, the tutorials, customer support and the articles.</summary>
public sealed class HelpView : BasicSceneComponent
{
    public ArticleSelection? articleSelection { get; init; }
    public HelpLink? helpLink { get; init; }
    public Tutorials? tutorials { get; init; }
    public Button? faqButton { get; init; }

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        articleSelection?.Init(inSceneManager, inEventManager);
        helpLink?.Init(inSceneManager, inEventManager);
        tutorials?.Init(inSceneManager, inEventManager);
        faqButton?.Clicked += OnFAQSelected;
    }

    public void OnFAQSelected()
    {
        // Without the global variables there is no address, so the tap is neither logged nor
        // answered.
        if (FindService<IKestrelBetaGlobalVarsController>() is not { } globals)
            return;
        Find<IKestrelAnalyticsController>()?.LogTap(VAL_Help_FAQ);
        Send(BrowserEvents.Show, new WebViewEventArgs(globals.FaqUrl));
    }
}
