namespace Duvarlin.Client;

/// <summary>Dresses a die in the material and the effect of a skin.</summary>
internal static class DiceSkin
{
    private const string Default = "dice_default";

    /// <summary>The player's option for dice effects.</summary>
    public static bool AreEffectsOn => Settings.LoadBool("settings_effects", true);

    /// <summary>A skin that this version does not know gives a plain die: a die must never be invisible.</summary>
    public static void Apply(Cube die, string? asset, bool withEffect)
    {
        die.Material = LoadMaterial(asset) ?? LoadMaterial(Default);
        die.Effect = withEffect ? Resources.Load<Effect>($"DiceEffects/{asset}") : null;
    }

    private static Material? LoadMaterial(string? asset) =>
        Resources.Load<Material>($"Sprites/Assets/{asset}/material");
}
