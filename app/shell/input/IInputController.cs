/*
 * Names the events of touch, back key and screen orientation, so that senders and listeners share
 * one string. SwipeManager sends the swipes and side taps, and InputController sends the back key.
 * The interface repeats each constant as a property with a default body, so InputController
 * implements it without code of its own.
 */
namespace VantaraApps.KestrelBeta;

public static class InputEvents
{
    public const string LeftSwiped = "=-=-=-=-=LEFT SWIPED=-=-=-=-=";
    public const string RightSwiped = "=-=-=-=-=RIGHT SWIPED=-=-=-=-=";
    public const string UpSwiped = "=-=-=-=-=UP SWIPED=-=-=-=-=";
    public const string DownSwiped = "=-=-=-=-=DOWN SWIPED=-=-=-=-=";
    public const string LeftClicked = "=-=-=-=-=LEFT SIDE SCREEN CLICKED=-=-=-=-=";
    public const string RightClicked = "=-=-=-=-=RIGHT SIDE SCREEN CLICKED=-=-=-=-=";
    public const string BackPressed = "=-=-=-=-=ANDROID BACK PRESSED=-=-=-=-=";

    /// <summary>With <see cref="SceneOrientationEventArgs"/>.</summary>
    public const string OrientationChanged = "=-=-=-=-=SCREEN ORIENTATION CHANGED=-=-=-=-=";
}

/// <summary>Owns the IDs of swipes, side taps and the back key.</summary>
public interface IInputController : ISceneComponent
{
    /// <summary>
    /// Default members like these are reached through the interface type, not through a variable of
    /// the implementing class.
    /// </summary>
    string LeftSwiped => InputEvents.LeftSwiped;
    string RightSwiped => InputEvents.RightSwiped;
    string UpSwiped => InputEvents.UpSwiped;
    string DownSwiped => InputEvents.DownSwiped;
    string LeftClicked => InputEvents.LeftClicked;
    string RightClicked => InputEvents.RightClicked;
    string BackButtonPressed => InputEvents.BackPressed;
    string ScreenOrientationChanged => InputEvents.OrientationChanged;
}

public sealed class SceneOrientationEventArgs(ScreenOrientation orientation) : EventArgs
{
    public ScreenOrientation orientation { get; } = orientation;
}
