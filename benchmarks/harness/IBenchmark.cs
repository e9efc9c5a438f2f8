namespace Kestrel.Benchmarks;

/// <summary>One area's measurements. Each class that implements this runs in its own process, on its own display.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

/// <summary>One that takes many minutes, and so runs only when it is named.</summary>
internal interface ILongBenchmark : IBenchmark;

/// <summary>A measured figure, and the most that it may be; one without a limit is there to be read.</summary>
internal sealed record Figure(string Name, double Value, double? Limit, string Unit)
{
    public bool IsMissed => Value > Limit;
}
