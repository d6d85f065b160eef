using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The shield that carries a player's level, and the flame of a player on form.</summary>
internal static class RankBadges
{
    public const float Width = 44;
    public const float Height = 48;
    public const int Steps = 16;
    private const int StepsPerChevron = 4;

    public static readonly Metal[] Colors =
        [Metal.Silver, Metal.Gold, Metal.Ruby, Metal.Emerald, Metal.Sapphire, Metal.Amethyst];

    public static readonly (int Power, Metal Fire)[] Powers =
        [(7, Metal.Gold), (14, Metal.Amber), (21, Metal.Ruby), (28, Metal.Sapphire)];

    /// <summary>Each step adds a stud along the top; every fourth trades the studs for a chevron at the foot.</summary>
    public static void PaintShield(SKCanvas canvas, Metal metal, int step)
    {
        using var centred = canvas.Placed(Width / 2, 0);
        var shield = Svg("M-19.5 5Q-9 5 0 2Q9 5 19.5 5V28Q19 40 0 46Q-19 40-19.5 28Z");
        canvas.Stroke(shield, Dye.Black(0.5f), 3.8f);
        // The level is written in the badge's colour, and the blue one is too dark to read on a dark ground.
        canvas.Fill(shield, metal == Metal.Sapphire ? Dye.Down(0xf4f8ff, 0xbcd0f0) : Dye.Down(0x363c4a, 0x0e1016));
        using (canvas.Within(shield))
        {
            for (var chevron = 0; chevron < step / StepsPerChevron; chevron++)
                canvas.Stroke(Svg("M-18 35L0 42L18 35").At(0, chevron * -2.3f), metal.Mid, 1.3f);
        }
        canvas.Stroke(shield, metal.Polished, 2.4f);

        var studs = step % StepsPerChevron;
        for (var stud = 0; stud < studs; stud++)
            canvas.Fill(Star(5, 4, 1.8f).At((stud - (studs - 1) / 2f) * 9, 11), metal.Mid);
    }

    public static void PaintPowerLight(SKCanvas canvas, Metal fire)
    {
        var flame = Ornaments.Flame.Scaled(0.8f);
        canvas.Glow(flame, fire.Mid, 4);
        canvas.Outlined(flame, Dye.Down(fire.Light, fire.Mid, fire.Mid), fire.Dark, 2.5f);
        canvas.Fill(Ornaments.Drop.Scaled(0.5f, 0.44f).At(0, 13), Dye.Down(fire.Light, Dye.White()));
    }
}
