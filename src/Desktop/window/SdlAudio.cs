using SDL;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>One stream to the default sound device for each channel. Without a device all is silent.</summary>
internal sealed unsafe class SdlAudio : IAudio
{
    private readonly SDL_AudioStream*[] _streams = new SDL_AudioStream*[IAudio.Channels];
    private float _volume = 1;
    private bool _isOpened;

    public bool IsPlaying(int channel) =>
        _streams[channel] is not null && SDL_GetAudioStreamAvailable(_streams[channel]) > 0;

    public void Play(int channel, SoundClip clip)
    {
        Open();
        var stream = _streams[channel];
        if (stream is null)
            return;

        SDL_ClearAudioStream(stream);
        SDL_SetAudioStreamGain(stream, _volume);
        fixed (float* samples = clip.Samples)
            SDL_PutAudioStreamData(stream, (nint)samples, clip.Samples.Length * sizeof(float));
        SDL_FlushAudioStream(stream);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Stop(int channel)
    {
        if (_streams[channel] is not null)
            SDL_ClearAudioStream(_streams[channel]);
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        foreach (var stream in _streams)
        {
            if (stream is not null)
                SDL_SetAudioStreamGain(stream, volume);
        }
    }

    // Not before the first sound: start-up need not wait for the device, and a muted game never claims it.
    private void Open()
    {
        if (_isOpened)
            return;

        _isOpened = true;

        // Asked for a card that is not there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SampleRate };
        for (var channel = 0; channel < _streams.Length; channel++)
        {
            _streams[channel] = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
            if (_streams[channel] is null)
                return;
        }
    }
}
