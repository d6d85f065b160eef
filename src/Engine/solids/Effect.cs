namespace Duvarlin.Engine;

public enum ParticleShape
{
    Dot,
    Star,
    Flake,
}

/// <summary>
/// Describes the particles and the halo round an object. Lengths are in widths of that object, times in seconds.
/// </summary>
public sealed record Effect
{
    public ParticleShape Shape { get; init; }

    /// <summary>The colour of a new particle. It blends to <see cref="EndColor"/> while the particle fades.</summary>
    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White;

    /// <summary>The colour of the slowly pulsing halo; transparent for none.</summary>
    public Color Halo { get; init; }

    /// <summary>New particles in a second.</summary>
    public float Rate { get; init; } = 14;

    public float Life { get; init; } = 0.9f;

    /// <summary>The radius of a particle at its largest.</summary>
    public float Size { get; init; } = 0.1f;

    /// <summary>How fast a particle leaves the object.</summary>
    public float Speed { get; init; } = 0.4f;

    /// <summary>Upward acceleration: positive for embers, negative for snow.</summary>
    public float Rise { get; init; }
}
