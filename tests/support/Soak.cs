namespace Kestrel.Testing;

/// <summary>Seeded tests take a few cases by default. <c>KESTREL_SOAK=1 ./test --filter ...</c> runs their long forms.</summary>
public static class Soak
{
    public static bool IsOn => Environment.GetEnvironmentVariable("KESTREL_SOAK") is { Length: > 0 };

    /// <summary>The seeds from 1 to the short or the long count.</summary>
    public static IEnumerable<int> Seeds(int usually, int soaking) => Enumerable.Range(1, IsOn ? soaking : usually);
}
