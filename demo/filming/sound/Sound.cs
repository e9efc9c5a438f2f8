namespace Kestrel.Demo.Filming;

/// <summary>A mono recording. What is added beyond its end wraps round to its start, so that it loops without a seam.</summary>
internal sealed class Sound(double seconds, int rate)
{
    private readonly double[] _samples = new double[(int)Math.Round(seconds * rate)];

    /// <param name="wave">The value at a time counted from <paramref name="start"/>; it is asked for in order.</param>
    public void Add(double start, double length, Func<double, double> wave)
    {
        var first = (int)(start * rate);
        for (var i = 0; i < length * rate; i++) _samples[(first + i) % _samples.Length] += wave((double)i / rate);
    }

    /// <summary>A 16-bit WAV file whose loudest sample is <paramref name="peak"/> of full scale.</summary>
    public byte[] ToWav(double peak)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + _samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write([16, 0, 0, 0, 1, 0, 1, 0]); // A 16-byte format: PCM, one channel.
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write([2, 0, 16, 0]); // Two bytes and sixteen bits a sample.
        writer.Write("data"u8);
        writer.Write(_samples.Length * 2);
        var gain = peak * short.MaxValue / _samples.Max(Math.Abs);
        foreach (var sample in _samples) writer.Write((short)(sample * gain));
        return stream.ToArray();
    }
}

/// <summary>Noise in a band of frequencies.</summary>
internal sealed class Noise(int seed, int rate)
{
    private readonly Random _random = new(seed);
    private double _low;
    private double _band;

    public double Next(double frequency, double width = 1)
    {
        var step = 2 * Math.Sin(Math.PI * frequency / rate);
        _low += step * _band;
        _band += step * (_random.NextDouble() * 2 - 1 - _low - width * _band);
        return _band;
    }
}
