namespace Duvarlin.Content;

/// <summary>The plain die and the recorded throws.</summary>
internal sealed class DicePack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        catalog.Add("Sprites/Assets/dice_default/material", DiceFaces.Plain);
        foreach (var face in CubeFace.All)
        {
            for (var variant = 0; variant < ThrowRecorder.Variants(face.Number); variant++)
                AddThrow(catalog, face.Number, variant);
        }
    }

    private static void AddThrow(ResourceCatalog catalog, int face, int variant)
    {
        var frames = new Lazy<ThrowFrame[]>(() => ThrowRecorder.Record(face, variant));
        catalog.Add($"Dices/p{face}_{variant}", () => ThrowDocuments.Positions(frames.Value));
        catalog.Add($"Dices/r{face}_{variant}", () => ThrowDocuments.Rotations(frames.Value));
        catalog.Add($"Dices/s{face}_{variant}", () => ThrowDocuments.Scales(frames.Value));
    }
}
