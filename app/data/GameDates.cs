using System.Globalization;

namespace VantaraApps.KestrelBeta;

/// <summary>A game's start in the device's time zone.</summary>
public static class GameDates
{
    extension(KestrelBetaEventDataModel game)
    {
        /// <summary>Null when the start is no date.</summary>
        public DateTime? LocalStart =>
            DateTimeOffset.TryParse(game.startDate, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start)
                ? Engine.Current.Time.ToLocal(start.UtcDateTime)
                : null;

        /// <summary>The day as a tile shows it, "SUN 09/08"; the empty text when the start is no date.</summary>
        public string GetDate() => game.LocalStart?.ToString("ddd MM/dd", CultureInfo.InvariantCulture).ToUpperInvariant() ?? "";
    }
}
