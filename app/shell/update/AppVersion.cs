using System.Text.RegularExpressions;

namespace VantaraApps.KestrelBeta;

/// <summary>The versions that the update check compares: two to four whole numbers with a dot between each two.</summary>
public static partial class AppVersion
{
    /// <summary>The version that the text is, or none when the text holds anything besides its numbers and dots.</summary>
    public static Version? Read(string text) =>
        Form().IsMatch(text) && Version.TryParse(text, out var version) ? version : null;

    // Version.TryParse alone lets signs and spaces through.
    [GeneratedRegex(@"^[0-9]+(\.[0-9]+){1,3}\z")]
    private static partial Regex Form();
}
