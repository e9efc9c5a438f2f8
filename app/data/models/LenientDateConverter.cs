using Newtonsoft.Json.Converters;

namespace VantaraApps.KestrelBeta;

/// <summary>Reads a date that is none as the default date, so that one bad game does not cost the whole menu.</summary>
internal sealed class LenientDateConverter : IsoDateTimeConverter
{
    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        try
        {
            return base.ReadJson(reader, objectType, existingValue, serializer);
        }
        catch (Exception exception) when (exception is FormatException or JsonSerializationException)
        {
            reader.Skip();
            return default(DateTime);
        }
    }
}
