/*
 * Runs each chosen benchmark in a child process of this same program and judges its figures
 * against their limits. The parent picks names and starts the children one by one; a child
 * measures and writes each figure as a marked line of JSON, which the parent reads back and prints
 * as a row. The exit code is 0 when all is met, 1 after a failure or a missed limit, and 2 when no
 * name fits.
 */
using Kestrel.Testing;
using Vantara.Platform.Services;

namespace Kestrel.Benchmarks;

/// <summary>Finds the benchmarks, runs them one after another, and prints one table.</summary>
internal static class Runner
{
    public const string ChildOption = "--measure";

    /// <summary>
    /// Tells the figures apart from whatever else a child prints; writer and reader must use the
    /// same mark.
    /// </summary>
    private const string FigureMark = "figure: ";

    private static readonly TimeSpan _longestRun = TimeSpan.FromMinutes(15);

    /// <summary>
    /// The class test leaves out the interfaces, which are assignable to IBenchmark too.
    /// </summary>
    private static IEnumerable<Type> Benchmarks => typeof(Runner).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark))).OrderBy(NameOf);

    /// <summary>Runs those whose name holds one of the words, or all but the long ones. Gives 0 when every target is met.</summary>
    public static int Run(string[] words)
    {
        var names = Benchmarks.Select(NameOf).ToList();
        // Names are lower case, so the words are lowered to match: "Camera" picks "cameraswitch".
        // A long benchmark is picked only this way.
        var chosen = words.Length == 0
            ? [.. Benchmarks.Where(type => !type.IsAssignableTo(typeof(ILongBenchmark))).Select(NameOf)]
            : names.FindAll(name => words.Any(word => name.Contains(word.ToLowerInvariant())));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Usage: ./bench [NAME...], with names from: {string.Join(", ", names)}");
            return 2;
        }
        PrintRow("", "figure", "target", "verdict");
        // Counting runs every child, also after one has failed.
        var failures = chosen.Count(name => !RunInChild(name));
        return failures == 0 ? 0 : 1;
    }

    public static int MeasureHere(string name)
    {
        var benchmark = (IBenchmark)Activator.CreateInstance(Benchmarks.Single(type => NameOf(type) == name))!;
        foreach (var figure in benchmark.Measure())
            Console.WriteLine(FigureMark + Json.Write(figure));
        return 0;
    }

    /// <summary>
    /// CameraSwitchBenchmark becomes "cameraswitch". Names must stay distinct, or the child's
    /// lookup by name throws.
    /// </summary>
    private static string NameOf(Type benchmark) => benchmark.Name.Replace("Benchmark", "").ToLowerInvariant();

    private static bool RunInChild(string name)
    {
        Console.WriteLine(name);
        using var display = new VirtualDisplay();
        using var child = new RunningProgram(RunningProgram.Built("Kestrel.Benchmarks", ChildOption, name), display);
        // A child that outlasts the limit gives false at once, and its exit code is not asked for.
        var hasFinished = child.Process.WaitForExit(_longestRun) && child.WaitForExit() == 0;

        // Figures written before a failure are still shown.
        var figures = child.Output.Where(line => line.StartsWith(FigureMark))
            .Select(line => Json.Read<Figure>(line[FigureMark.Length..])!).ToList();
        foreach (var figure in figures)
        {
            // A value equal to its limit is met: 250 against 250 passes.
            var (target, verdict) = figure.Limit is { } limit
                ? ($"<= {limit:0.##} {figure.Unit}", figure.IsMissed ? "MISSED" : "met")
                : ("", "");
            PrintRow("  " + figure.Name, $"{figure.Value:0.##} {figure.Unit}", target, verdict);
        }
        if (!hasFinished)
            Console.WriteLine($"  FAILED\n{string.Join('\n', child.Errors.TakeLast(60))}");
        return hasFinished && !figures.Exists(figure => figure.IsMissed);
    }

    private static void PrintRow(string name, string figure, string target, string verdict) =>
        Console.WriteLine($"{name,-60} {figure,16} {target,20}  {verdict}".TrimEnd());
}
