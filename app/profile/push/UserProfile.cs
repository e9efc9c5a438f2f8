/*
 * Reads and writes per-viewer preferences in the device's stored settings. SetPushNotification
 * stamps the value with the time and saves it; GetPushNotification goes through GetIntPref, which
 * splits the text again. Formatting and parsing use the invariant culture, so stored values do not
 * depend on the device's language.
 */
using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>Preferences that stay on the device, for each viewer: stored as "stamp|value" under "user|key".</summary>
public static class UserProfile
{
    public const string DATETIME_FMT = "yyMMddhhmmss";
    /// <summary>
    /// Part of the stored key: if it changes, earlier choices are no longer found and the
    /// preference reads as on.
    /// </summary>
    public const string KEY_PUSH_NOTIFICATION = "PN";

    private static StoredSettings Settings => Engine.Current.StoredSettings;

    public static string GetKeyFormat(string key, string user) => $"{user}|{key}";

    /// <summary>
    /// The text "stamp|1" gives 1 with its time. Text that does not split into exactly two parts
    /// gives defaultValue, but "stamp|x", whose value is no integer, gives 0, which
    /// GetPushNotification reads as off.
    /// </summary>
    public static (DateTime Changed, int Value) GetIntPref(string prefsKey, int defaultValue) =>
        Settings.GetString(prefsKey).Split('|') is not [var stamp, var text] ? (DateTime.MinValue, defaultValue)
        : int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? (ParseDateString(stamp), value)
        : (DateTime.MinValue, 0);

    /// <summary>On until the viewer switches it off.</summary>
    public static bool GetPushNotification(string userId) =>
        GetIntPref(GetKeyFormat(KEY_PUSH_NOTIFICATION, userId), 1).Value == 1;

    /// <summary>Whether the preference can be read: always, since one that is missing or damaged has a value too.</summary>
    public static bool HasKeyPushNotification(string userId) => true;

    public static void SetPushNotification(string userId, bool value)
    {
        // The flag goes in as 1 or 0 because FormatPrefsValueString throws on a bool.
        Settings.SetString(
            GetKeyFormat(KEY_PUSH_NOTIFICATION, userId), FormatPrefsValueString(Engine.Current.Time.UtcNow, value ? 1 : 0));
        Settings.Save();
    }

    public static string FormatPrefsValueString(DateTime dateTimeUtc, object? obj) => obj is int or float or string
        ? FormattableString.Invariant($"{dateTimeUtc.ToString(DATETIME_FMT, CultureInfo.InvariantCulture)}|{obj}")
        : throw new ArgumentException(
            $"Object Type not supported by UserProfile.  Type is {obj?.GetType().ToString() ?? "null"}.  "
            + "Only int, float, string suppported.", nameof(obj));

    public static DateTime ParseDateString(string? val) =>
        DateTime.TryParseExact(val, DATETIME_FMT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;
}
