using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestrel.Testing;

/// <summary>Waits for something that real I/O brings about, where no engine has to run meanwhile.</summary>
public static class Eventually
{
    /// <summary>Generous, because only a failing test waits that long.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static async Task True(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string text = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Limit)
            {
                throw new TimeoutException($"Never came true: {text}");
            }

            await Task.Delay(5);
        }
    }
}
