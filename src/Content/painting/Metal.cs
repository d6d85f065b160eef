namespace Duvarlin.Content;

/// <summary>A metal or an enamel, as the three tones that its reflections are made of.</summary>
internal sealed record Metal(Dye Light, Dye Mid, Dye Dark)
{
    public static readonly Metal Gold = new(0xfff3b8, 0xf0c04a, 0xa8700f);
    public static readonly Metal Silver = new(0xffffff, 0xc8d0da, 0x76818f);
    public static readonly Metal Bronze = new(0xfbcfa0, 0xcd8446, 0x7c421a);
    public static readonly Metal Iron = new(0x8f979f, 0x50565e, 0x23262b);
    public static readonly Metal Ruby = new(0xff8a84, 0xd81e32, 0x6c0718);
    public static readonly Metal Emerald = new(0x86eeb0, 0x1da562, 0x074b2e);
    public static readonly Metal Sapphire = new(0x92c4ff, 0x2a66d6, 0x0f2870);
    public static readonly Metal Amethyst = new(0xe0a8ff, 0x9343cf, 0x41156e);
    public static readonly Metal Turquoise = new(0x93f0e6, 0x1aa3a3, 0x08494f);
    public static readonly Metal Amber = new(0xffcf80, 0xec7c1c, 0x84300a);
    public static readonly Metal Ice = new(0xffffff, 0xc4e8fb, 0x6aa6d6);

    public Dye Polished => Dye.Diagonal(Mid, Light, Mid, Dark, Mid);

    public Dye Satin => Dye.Diagonal(Light, Mid, Mid, Dark);

    /// <summary>Turned on a lathe, so that light fans out from the centre.</summary>
    public Dye Spun => Dye.Sweep(Mid, Light, Mid, Dark, Mid, Light, Mid, Dark);

    public Dye Domed => Dye.Ball(Light, Mid, Dark);

    public Dye Enamel => Dye.Ball(Mid, Dark);
}
