namespace VantaraApps.KestrelBeta;

public static class TutorialEvents
{
    /// <summary>With <see cref="AuthenticationEventArgs"/>: true for the main stream's pages, false for the cameras'.</summary>
    public const string Show = "====*SHOW FTUE CONTENT*====";

    /// <summary>With the payload of <see cref="Show"/>; without one when the Help tab opened the pages.</summary>
    public const string Closed = "====*FTUE CLOSED EVENT*====";
    public const string ButtonClicked = "====*TUTORIALS BUTTON CLICKED*====";
    public const string PagesCompleted = "====*FTUE PAGEs COMPLETED*====";
}

/// <summary>Owns the IDs of the first-use tutorials.</summary>
public interface IFTUEController : ISceneComponent
{
    string ShowFTUEEvent => TutorialEvents.Show;
    string CloseButtonEvent => TutorialEvents.Closed;
    string TutorialsButtonEvent => TutorialEvents.ButtonClicked;
    string FtuePagesCompleted => TutorialEvents.PagesCompleted;
}
