namespace Duvarlin.Engine;

/// <summary>Three channels, 0 to 2, each playing at most one sound at a time.</summary>
public interface IAudio
{
    const int Channels = 3;

    bool IsPlaying(int channel);

    /// <summary>Replaces whatever the channel plays.</summary>
    void Play(int channel, SoundClip clip);

    void Stop(int channel);

    /// <summary>Sets all channels, from 0 (silent) to 1.</summary>
    void SetVolume(float volume);
}
