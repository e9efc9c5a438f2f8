using System.Globalization;

namespace VantaraSDK.TimeLine;

/// <summary>The wording of a slate card, as rich text in which only our own tags are read.</summary>
public static class SlateTexts
{
    private const string Hidden = "<alpha=#00>", Shown = "<alpha=#FF>";

    /// <summary>Both fields hold both places and show one, so that a digit keeps its place whichever field shows it.</summary>
    public static (string Tens, string Ones) Score(int score, bool isHome)
    {
        var digits = score.ToString(CultureInfo.InvariantCulture);
        if (score >= 10)
            return ($"{Shown}{digits[0]}{Hidden}{digits[1]}", $"{Hidden}{digits[0]}{Shown}{digits[1]}");
        return isHome
            ? ($"{Hidden}0{Hidden}{digits}", $"{Hidden}0{Shown}{digits}")
            : ($"{Shown}{digits}{Hidden}0", $"{Hidden}{digits}{Hidden}0");
    }

    /// <summary>Null when the slate has no count.</summary>
    public static string? PlaysLater(string? count) => string.IsNullOrEmpty(count) ? null : count.Trim() switch
    {
        "0" => " ",
        "1" => "1 Play Later",
        var several => $"{Label.Escape(several)} Plays Later",
    };

    public static string ClockLine(string? quarter, string? clock) => Join(Quarter(quarter), " - ", Outside(clock));

    public static string DownLine(string? down, string? yardsToGo) =>
        Join(int.TryParse(down, out var number) ? Ordinal(number, "down") : Outside(down), " & ", Outside(yardsToGo));

    public static string TeamName(string city, Color cityColor, string mascot, Color mascotColor) =>
        $"<color=#{Hex(cityColor)}>{city}\n<color=#{Hex(mascotColor)}>{mascot}";

    private static string Quarter(string? quarter) =>
        !int.TryParse(quarter, out var number) ? "" : number is 5 or 6 ? "OT" : Ordinal(number, "quarter");

    private static string Ordinal(int number, string what)
    {
        if (number switch { 1 => "ST", 2 => "ND", 3 => "RD", 4 => "TH", _ => null } is { } ending)
            return $"{number}<size=75%>{ending}<size=100%>";
        Debug.Log($"SlateView: Invalid {what} value!");
        return "";
    }

    // The timeline's texts are shown as they are written, whatever tags they hold.
    private static string? Outside(string? text) => text is null ? null : Label.Escape(text);

    private static string Join(string? first, string separator, string? second) =>
        string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second) ? first + second : first + separator + second;

    private static string Hex(Color color) => $"{(uint)(SkiaSharp.SKColor)color & 0xFFFFFF:X6}";
}
