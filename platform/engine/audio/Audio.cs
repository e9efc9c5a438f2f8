namespace Vantara.Platform;

/// <summary>Loads the packaged clips and mixes the sources that play them.</summary>
public sealed class Audio(Engine engine)
{
    private readonly Dictionary<string, AudioClip?> _clips = [];

    /// <summary>For the host: whether a sound device calls <see cref="Mix"/>. Without one, clips play on in silence.</summary>
    public bool HasDevice { get; set; }

    internal Lock Gate { get; } = new();

    internal List<AudioSource> Sources { get; } = [];

    /// <summary>The clip at a path below the assets, without its ".wav"; null, with a log line, when there is none.</summary>
    public AudioClip? Load(string resourcePath)
    {
        if (_clips.TryGetValue(resourcePath, out var known))
            return known;
        var file = Path.Combine(engine.Application.AssetsFolder, resourcePath + ".wav");
        var clip = File.Exists(file) ? AudioClip.FromWav(resourcePath, File.ReadAllBytes(file)) : null;
        if (clip is null)
            engine.Log.Warning($"The sound \"{resourcePath}\" is missing or is not a 16-bit WAV file.");
        return _clips[resourcePath] = clip;
    }

    /// <summary>For the host, on any thread: fills a buffer with the next interleaved stereo samples.</summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        if (engine.Application.IsPaused)
            return;
        lock (Gate)
        {
            foreach (var source in Sources)
                source.MixInto(stereo, sampleRate);
        }
    }

    internal void Step(float delta)
    {
        if (HasDevice)
            return;
        foreach (var source in Sources)
            source.Advance(delta);
    }
}
