namespace Vantara.Platform;

/// <summary>Plays one clip at a time. It stops when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private double _position;

    /// <summary>The clip. Setting another stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>The loudness, from 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The speed, and with it the pitch; 1 is as recorded.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0, 8); } = 1;

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether it is sounding.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Goes on after a pause, and otherwise plays from the beginning.</summary>
    public void Play()
    {
        lock (Engine.Audio.Gate)
        {
            if (IsPlaying)
                _position = 0;
            IsPlaying = Clip is not null && IsActiveAndEnabled;
        }
    }

    /// <summary>Stops, and keeps its place.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Stops, and goes back to the beginning.</summary>
    public void Stop()
    {
        lock (Engine.Audio.Gate)
            (IsPlaying, _position) = (false, 0);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        lock (Engine.Audio.Gate)
            Engine.Audio.Sources.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Stop();
        lock (Engine.Audio.Gate)
            Engine.Audio.Sources.Remove(this);
    }

    internal void MixInto(Span<float> stereo, int sampleRate)
    {
        for (var i = 0; i + 1 < stereo.Length && IsPlaying && Clip is { } clip; i += 2)
        {
            stereo[i] += clip.SampleAt(_position, 0) * Volume;
            stereo[i + 1] += clip.SampleAt(_position, 1) * Volume;
            Advance(1.0 / sampleRate);
        }
    }

    internal void Advance(double seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        _position += seconds * Pitch;
        if (_position >= clip.Length)
            (IsPlaying, _position) = (Loop, Loop ? _position % clip.Length : 0);
    }
}
