namespace Duvarlin.Client;

/// <summary>Plays the packaged sounds on three channels with one common volume.</summary>
public static class SoundManager
{
    private static float _volume = 1;

    /// <summary>Each channel plays one sound at a time.</summary>
    public enum SoundChannel
    {
        First = 0,
        Second = 1,
        Third = 2,
    }

    /// <summary>From 0, which mutes, to 1.</summary>
    public static float Volume
    {
        get => _volume;
        set => Host.Current.Audio.SetVolume(_volume = value);
    }

    /// <summary>Plays one of the three sounds of paying.</summary>
    public static void PlaySpendCoins() => Play($"spend_coins/sc_{Chance.Range(1, 4)}");

    /// <summary>Plays "Sounds/" + name. On a busy channel the request is dropped, unless it is forced.</summary>
    public static void Play(string name, SoundChannel channel = SoundChannel.First, bool forceInterrupt = false)
    {
        try
        {
            var audio = Host.Current.Audio;
            if (!forceInterrupt && audio.IsPlaying((int)channel))
                return;

            Stop(channel);
            if (Resources.Load<SoundClip>("Sounds/" + name) is not { } clip)
                Resources.ReportMissing($"sound \"{name}\"");
            else if (Volume > 0)
                audio.Play((int)channel, clip);
        }
        catch (Exception failure)
        {
            Guard.Report("SoundManager Play: ", failure);
        }
    }

    private static void Stop(SoundChannel channel) =>
        Guard.Run("SoundManager Stop: ", () => Host.Current.Audio.Stop((int)channel));
}
