using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Kestrel.Demo.Backend;

internal static class Json
{
    public const string MediaType = "application/json; charset=utf-8";

    /// <summary>Members are written under the names they have in the code, and read in any letter case.</summary>
    public static readonly JsonSerializerOptions Compact = new()
    {
        PropertyNameCaseInsensitive = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static IResult Document(string text) => Results.Text(text, MediaType);

    public static IResult Answer<T>(T value) => Document(JsonSerializer.Serialize(value, Compact));
}
