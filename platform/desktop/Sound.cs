using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantara.Platform.Desktop;

/// <summary>Feeds the engine's mix to the sound device, from SDL's audio thread.</summary>
internal sealed unsafe class Sound(SDL_AudioStream* stream, GCHandle<Audio> mixer) : IDisposable
{
    private const int SampleRate = 48_000;
    private const int SamplesAtOnce = 2048;

    /// <summary>Null when there is no sound device, which is normal.</summary>
    public static Sound? Open(Audio audio)
    {
        // Without a sound card ALSA fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var mixer = new GCHandle<Audio>(audio);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Audio>.ToIntPtr(mixer));
        if (stream == null)
        {
            mixer.Dispose();
            return null;
        }
        audio.HasDevice = true;
        SDL_ResumeAudioStreamDevice(stream);
        return new Sound(stream, mixer);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var buffer = stackalloc float[SamplesAtOnce];
        for (var left = bytesNeeded / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            GCHandle<Audio>.FromIntPtr(mixer).Target.Mix(new Span<float>(buffer, count), SampleRate);
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
