using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kestrel.Testing;

/// <summary>A child process whose output is collected. It is killed with this object.</summary>
public sealed class RunningProgram : IDisposable
{
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <summary>Starts a command. It sees the given display or none, and never the desktop of whoever runs the tests.</summary>
    public RunningProgram(IEnumerable<string> command, VirtualDisplay? display = null)
    {
        var start = new ProcessStartInfo(command.First(), command.Skip(1))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["BROWSER"] = "true" },
        };
        start.Environment.Remove("WAYLAND_DISPLAY");
        Process = Process.Start(start)!;
        Process.OutputDataReceived += (_, line) => Collect(_output, line.Data);
        Process.ErrorDataReceived += (_, line) => Collect(_errors, line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The lines of standard output so far.</summary>
    public IReadOnlyList<string> Output => [.. _output];

    /// <summary>The lines of standard error so far.</summary>
    public IReadOnlyList<string> Errors => [.. _errors];

    /// <summary>The command that starts one of the solution's programs, such as "Kestrel".</summary>
    public static string[] Built(string name, params string[] arguments)
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory);
        return ["dotnet", Path.Combine(own.Parent!.Parent!.FullName, name, own.Name, name + ".dll"), .. arguments];
    }

    /// <summary>Runs a command to its end, and gives its output.</summary>
    public static IReadOnlyList<string> Run(IEnumerable<string> command, VirtualDisplay? display = null)
    {
        using var program = new RunningProgram(command, display);
        program.WaitForExit();
        return program.Output;
    }

    /// <summary>Waits for a condition. Fails, with what the program has printed, if it ends first or takes too long.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Eventually.Limit || (HasEnded() && !condition()))
                throw new TimeoutException($"Gave up waiting for {what}:\n{string.Join('\n', _output.Concat(_errors))}");
            Thread.Sleep(10);
        }
    }

    /// <summary>Waits for a line, on either stream, that holds a text.</summary>
    public void WaitForLine(string text) =>
        WaitUntil(() => _output.Concat(_errors).Any(line => line.Contains(text)), $"\"{text}\"");

    /// <summary>Gives the exit code.</summary>
    public int WaitForExit()
    {
        WaitUntil(HasEnded, "the program's end");
        return Process.ExitCode;
    }

    /// <summary>Sends a signal, waits for the end, and gives the exit code.</summary>
    public int Stop(string signal = "TERM")
    {
        if (!Process.HasExited)
            Run(["sh", "-c", $"kill -{signal} {Process.Id}"]);
        return WaitForExit();
    }

    public void Dispose()
    {
        Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
        Process.Dispose();
    }

    private static void Collect(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }

    private bool HasEnded()
    {
        if (!Process.HasExited)
            return false;
        Process.WaitForExit(); // Only this waits for the last lines as well.
        return true;
    }
}
