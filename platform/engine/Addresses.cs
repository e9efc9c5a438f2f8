namespace Vantara.Platform;

/// <summary>What every layer does with an address.</summary>
public static class Addresses
{
    /// <summary>An address cut before its first "?", so that no token reaches a log or an analytics event.</summary>
    public static string WithoutQuery(this string address) => address.Split('?', 2)[0];
}
