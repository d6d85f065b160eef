/*
 * Describes each smile as plain data, an eye shape, a mouth, brows and a set of props, and leaves
 * the drawing to other classes. SmilePack counts through All and uses the index both to pick what
 * a character paints and to name the resource, so index 3 becomes smile_03 in each set. Reordering
 * or inserting entries therefore renames smiles and changes which faces the cover numbers pick.
 */
namespace Duvarlin.Content;

internal enum Eye { Open, Wide, Happy, Closed, Squeezed, Lidded, Pleading, Rolled, Heart, Star, Spiral, Coin }

internal enum Brows { None, Raised, Worried, Angry, Sceptical }

internal enum Mouth { Smile, Grin, Laugh, Smirk, Flat, Frown, Wail, Gasp, Tongue, Kiss, Clenched, Wavy }

/// <summary>
/// Each prop has its own bit, so one face can combine several: Blush | Heart is 1 + 1024 = 1025. A
/// new prop needs a free bit and also drawing code in FaceProps, or setting it shows nothing.
/// </summary>
[Flags]
internal enum Props
{
    None = 0,
    Blush = 1 << 0,
    Tear = 1 << 1,
    TearsOfJoy = 1 << 2,
    Weeping = 1 << 3,
    Sweat = 1 << 4,
    Shades = 1 << 5,
    Rage = 1 << 6,
    Halo = 1 << 7,
    Crown = 1 << 8,
    Snore = 1 << 9,
    Heart = 1 << 10,
    Question = 1 << 11,
    PartyHat = 1 << 12,
    Chill = 1 << 13,
}

/// <summary>A face's features, apart from whose face it is.</summary>
internal sealed record Expression(Eye Eyes, Mouth Mouth, Brows Brows = Brows.None, Props Props = Props.None)
{
    /// <summary>The smiles of every set, by number.</summary>
    public static readonly Expression[] All =
    [
        new(Eye.Open, Mouth.Smile),
        new(Eye.Open, Mouth.Grin, Brows.Raised),
        new(Eye.Squeezed, Mouth.Laugh, Props: Props.TearsOfJoy),
        new(Eye.Open, Mouth.Smirk, Brows.Sceptical) { Winks = true },
        new(Eye.Wide, Mouth.Tongue) { Winks = true },
        new(Eye.Closed, Mouth.Kiss, Brows.Raised, Props.Blush | Props.Heart),
        new(Eye.Lidded, Mouth.Smirk, Brows.Sceptical),
        new(Eye.Rolled, Mouth.Wavy, Brows.Sceptical, Props.Question),
        new(Eye.Wide, Mouth.Gasp, Brows.Raised),
        new(Eye.Open, Mouth.Clenched, Brows.Worried, Props.Sweat),
        new(Eye.Wide, Mouth.Wail, Brows.Worried, Props.Chill),
        new(Eye.Spiral, Mouth.Wavy),
        new(Eye.Pleading, Mouth.Frown, Brows.Worried, Props.Tear),
        new(Eye.Closed, Mouth.Wail, Brows.Worried, Props.Weeping),
        new(Eye.Lidded, Mouth.Flat),
        new(Eye.Open, Mouth.Clenched, Brows.Angry, Props.Rage),
        new(Eye.Happy, Mouth.Smile, Props: Props.Blush),
        new(Eye.Heart, Mouth.Laugh),
        new(Eye.Open, Mouth.Smirk, Props: Props.Shades),
        new(Eye.Star, Mouth.Grin),
        new(Eye.Happy, Mouth.Laugh, Props: Props.PartyHat | Props.Blush),
        new(Eye.Lidded, Mouth.Grin, Props: Props.Crown),
        new(Eye.Coin, Mouth.Tongue, Brows.Raised),
        new(Eye.Closed, Mouth.Gasp, Props: Props.Snore),
        new(Eye.Closed, Mouth.Smile, Brows.Raised, Props.Halo),
    ];

    /// <summary>
    /// Squeezes only the eye at positive x; the other keeps the shape given by Eyes.
    /// </summary>
    public bool Winks { get; init; }
}
