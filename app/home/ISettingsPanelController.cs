/*
 * Defines the event IDs and the argument through which the settings page reaches its listeners,
 * such as AudioController, without either side holding the other.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>The three switches' events carry <see cref="SettingEventArgs"/>.</summary>
public static class SettingsEvents
{
    public const string BackPressed = "=-=-=-=-=SETTINGS BACK PRESSED=-=-=-=-=";
    public const string HideScoreToggled = "=-=-=-=-=SETTINGS HIDE SCORE TOGGLED=-=-=-=-=";
    public const string BackgroundMusicToggled = "=-=-=-=-=SETTINGS BACKGROUND MUSIC TOGGLED=-=-=-=-=";
    public const string PreflightModeToggled = "=-=-=-=-=SETTINGS PREFLIGHT MODE TOGGLED=-=-=-=-=";
}

/// <summary>Owns the IDs of the settings switches.</summary>
public interface ISettingsPanelController : ISceneComponent
{
    /// <summary>
    /// These are default interface members: call them through a reference of the interface type, as
    /// an implementing class does not expose them itself.
    /// </summary>
    string SettingsBackPressed => SettingsEvents.BackPressed;
    string SettingsHideScoreToggled => SettingsEvents.HideScoreToggled;
    string SettingsBackgroundMusicToggled => SettingsEvents.BackgroundMusicToggled;
    string SettingsPreflightModeToggled => SettingsEvents.PreflightModeToggled;
}

/// <summary>The settings page of either layout.</summary>
public interface ISettingsView : ISceneComponent;

/// <summary>
/// AudioController goes by this type, not by the event's ID: false stops the music, and true starts
/// it if it is not playing.
/// </summary>
public sealed class SettingEventArgs(bool status) : EventArgs
{
    public bool status { get; } = status;
}
