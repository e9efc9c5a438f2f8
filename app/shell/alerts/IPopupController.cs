namespace VantaraApps.KestrelBeta;

/// <summary>Owns the ID on which every alert view of the scene hides.</summary>
public interface IKestrelAlertPopupController : ISceneComponent
{
    string AlertPopupButtonClick => AlertEvents.ButtonClick;
}

/// <summary>Shows the scene's alerts. A pause that it sends is not the viewer's own.</summary>
public interface IPopupController : ISceneComponent
{
    void ShowMessage(string message);

    /// <summary>Shows the pop-up of the kind with that name, with the message when there is one.</summary>
    void ShowSpecialMessage(string key, string? message);

    /// <summary>Whether a new alert may take the place of the one on screen.</summary>
    bool OnPopupClosed(string newMessage);
}
