namespace Duvarlin.Tests;

/// <summary>Plays nothing, but keeps each channel busy for as long as its sound lasts.</summary>
internal sealed class FakeAudio : IAudio
{
    private readonly double[] _ends = new double[IAudio.Channels];

    /// <summary>The names of the sounds that were started.</summary>
    public List<string> Played { get; } = [];

    public bool IsPlaying(int channel) => Time.Exact < _ends[channel];

    public void Play(int channel, SoundClip clip)
    {
        _ends[channel] = Time.Exact + clip.Seconds;
        Played.Add(clip.Name);
    }

    public void Stop(int channel) => _ends[channel] = 0;

    public void SetVolume(float volume) { }
}
