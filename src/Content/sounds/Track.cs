namespace Duvarlin.Content;

/// <summary>One ringing partial of a struck body.</summary>
/// <param name="Ratio">Its frequency as a multiple of the body's pitch.</param>
/// <param name="Gain">Its share of the strike.</param>
/// <param name="Decay">The seconds in which it falls to 1/e.</param>
internal readonly record struct Partial(float Ratio, float Gain, float Decay);

/// <summary>A mono recording that sounds are mixed into. The same seed always gives the same samples.</summary>
internal sealed class Track(float seconds, int seed)
{
    private const int SampleRate = SoundClip.SampleRate;
    private const float DecaysUntilSilent = 8;
    private const float FadeSeconds = 0.02f;

    private static readonly (float Delay, float Gain)[] Reflections =
        [(0.011f, 0.16f), (0.019f, -0.11f), (0.031f, 0.07f), (0.047f, -0.04f)];

    private readonly float[] _samples = new float[Index(seconds)];
    private readonly Random _random = new(seed);

    public float Between(float low, float high) => low + (high - low) * _random.NextSingle();

    /// <summary>Strikes a body. <paramref name="spread"/> detunes its partials, as a strike elsewhere would.</summary>
    public void Ring(float at, float pitch, float gain, Partial[] body, float spread = 0)
    {
        foreach (var partial in body)
        {
            var frequency = pitch * partial.Ratio * Between(1 - spread, 1 + spread);
            var level = gain * partial.Gain * Between(1 - 4 * spread, 1 + 4 * spread);
            if (frequency < SampleRate / 2.2f)
                AddDampedSine(Index(at), frequency, level, partial.Decay);
        }
    }

    /// <summary>The burst of noise at the moment two things touch.</summary>
    public void Click(float at, float centre, float gain, float decay) =>
        AddNoise(at, decay * DecaysUntilSilent, centre, t => gain * MathF.Exp(-t * DecaysUntilSilent));

    /// <summary>Noise that swells and dies away: one surface sliding on another.</summary>
    public void Rub(float at, float duration, float centre, float gain) =>
        AddNoise(at, duration, centre, t => gain * MathF.Pow(MathF.Sin(t * MathF.PI), 2));

    /// <summary>Puts the recording in a small room and scales it to the given peak.</summary>
    public float[] Finish(float peak)
    {
        var mix = (float[])_samples.Clone();
        foreach (var (delay, gain) in Reflections)
        {
            var lag = Index(delay);
            for (var i = lag; i < mix.Length; i++)
                mix[i] += _samples[i - lag] * gain;
        }

        var scale = peak / Math.Max(mix.Max(), -mix.Min());
        float fade = Index(FadeSeconds);
        for (var i = 0; i < mix.Length; i++)
            mix[i] *= scale * Math.Min(1, (mix.Length - 1 - i) / fade);
        return mix;
    }

    private static int Index(float time) => (int)(time * SampleRate);

    // A two-pole resonator: no sine or exponential is evaluated for each sample.
    private void AddDampedSine(int start, float frequency, float gain, float decay)
    {
        var step = Math.Tau * frequency / SampleRate;
        var damping = Math.Exp(-1 / (decay * SampleRate));
        var feedback = 2 * damping * Math.Cos(step);
        double previous = 0, current = gain * Math.Sin(step);
        var end = Math.Min(_samples.Length, start + Index(decay * DecaysUntilSilent));
        for (var i = start; i < end; i++)
        {
            _samples[i] += (float)current;
            (previous, current) = (current, feedback * current - damping * damping * previous);
        }
    }

    // White noise through a resonant low-pass filter; the envelope is asked for progress from 0 to 1.
    private void AddNoise(float at, float duration, float centre, Func<float, float> envelope)
    {
        var tuning = 2 * MathF.Sin(MathF.PI * centre / SampleRate);
        int start = Index(at), length = Index(duration);
        float low = 0, band = 0;
        for (var i = 0; i < length && start + i < _samples.Length; i++)
        {
            low += tuning * band;
            band += tuning * (Between(-1, 1) - low - 0.7f * band);
            _samples[start + i] += low * envelope((float)i / length);
        }
    }
}
