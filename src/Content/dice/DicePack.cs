/*
 * Registers the plain die's material, the doubling cube, the three cup sprites and the recorded
 * throws. Register walks the faces and their variants, and AddThrow adds three documents for each,
 * all derived from one recording. Materials and throws are passed as functions, so registering
 * does not build them.
 */
namespace Duvarlin.Content;

/// <summary>The plain die, the doubling cube, the cup and the recorded throws.</summary>
internal sealed class DicePack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        catalog.Add("Sprites/Assets/dice_default/material", DiceFaces.Plain);
        catalog.Add("Sprites/dave_material", DiceFaces.Doubling);
        catalog.AddSprite(
            "Sprites/cup_wall", CupPictures.Width, CupPictures.WallHeight, CupPictures.Wall, SpriteTraits.Slow);
        catalog.AddSprite(
            "Sprites/cup_mouth", CupPictures.Width, CupPictures.Width, CupPictures.Mouth, SpriteTraits.Slow);
        catalog.AddSprite("Sprites/cup_shadow", CupPictures.ShadowWidth, CupPictures.ShadowHeight, CupPictures.Shadow);
        foreach (var face in CubeFace.All)
        {
            for (var variant = 0; variant < ThrowRecorder.Variants(face.Number); variant++)
                AddThrow(catalog, face.Number, variant);
        }
    }

    private static void AddThrow(ResourceCatalog catalog, int face, int variant)
    {
        // The three documents share this value: the first one loaded makes the recording and the
        // others reuse it, so positions, rotations and scales belong to the same throw.
        var frames = new Lazy<ThrowFrame[]>(() => ThrowRecorder.Record(face, variant));
        catalog.Add($"Dices/p{face}_{variant}", () => ThrowDocuments.Positions(frames.Value));
        catalog.Add($"Dices/r{face}_{variant}", () => ThrowDocuments.Rotations(frames.Value));
        catalog.Add($"Dices/s{face}_{variant}", () => ThrowDocuments.Scales(frames.Value));
    }
}
