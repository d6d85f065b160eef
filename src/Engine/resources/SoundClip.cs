namespace Duvarlin.Engine;

/// <summary>A sound as mono samples from -1 to 1.</summary>
public sealed record SoundClip(string Name, float[] Samples)
{
    public const int SampleRate = 44100;

    public float Seconds => (float)Samples.Length / SampleRate;
}
