using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Vantara.Platform.Services;

/// <summary>Maps public fields and properties by name; writes enumerations as numbers and dates as ISO 8601 text.</summary>
public static class Json
{
    /// <summary>A value as JSON text.</summary>
    public static string Write(object? value, bool indented = false) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None);

    /// <summary>Reads a document; null for an empty one. Throws <see cref="JsonException"/> when it is malformed.</summary>
    public static T? Read<T>(string? text)
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text ?? "");
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            throw new JsonSerializationException("A value does not fit its field.", exception);
        }
    }

    /// <summary>Reads a document, and says whether it was well-formed and held a value.</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(text);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
        return value is not null;
    }
}
