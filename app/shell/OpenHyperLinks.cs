namespace VantaraApps.KestrelBeta;

/// <summary>Opens the links of a text in the system browser.</summary>
public sealed class OpenHyperLinks : BasicSceneComponent
{
    private const int PrivacyLink = 0;
    private const int TermsLink = 1;

    public required LinkArea links { get; init; }

    /// <summary>Whether a link's ID is its address. Otherwise the text links to the privacy page, then to the terms.</summary>
    public bool isDirectLink { get; init; }

    protected override void OnCreate() => links.LinkClicked += isDirectLink ? OpenDirectLink : OpenLegalPage;

    private void OpenDirectLink(TextLink link)
    {
        if (link.Id.Length == 0)
            return;
        Application.OpenUrl(link.Id);
        Send(AlertEvents.ButtonClick);
    }

    private void OpenLegalPage(TextLink link)
    {
        if (link.Index is not (PrivacyLink or TermsLink))
            return;
        var globals = RequireService<IKestrelBetaGlobalVarsController>();
        Application.OpenUrl(link.Index == TermsLink ? globals.TermsUrl : globals.PrivacyUrl);
        Find<IKestrelAnalyticsController>()?.LogTap(link.Index == TermsLink ? VAL_Set_TsCs : VAL_Set_Privacy);
    }
}
