using System.Collections.Concurrent;

namespace Duvarlin.Client;

/// <summary>A packaged throw of one die, frame by frame. Its last frame shows its face to the viewer.</summary>
internal sealed record RecordedThrow(List<XmlVector> Positions, List<XmlRotation> Rotations, List<XmlVector> Scales)
{
    private static readonly ConcurrentDictionary<(int Face, int Variant), RecordedThrow> s_read = new();

    public int Frames => Positions.Count;

    /// <summary>How many recordings there are of a face; 0 for a number that is none.</summary>
    public static int Variants(int face) => face switch
    {
        1 or 5 => 3,
        2 or 3 or 4 => 4,
        6 => 5,
        _ => 0,
    };

    /// <summary>Reads every recording ahead of its first use, as that takes longer than a frame. Any thread.</summary>
    public static void WarmUp()
    {
        foreach (var face in CubeFace.All)
        {
            for (var variant = 0; variant < Variants(face.Number); variant++)
                Load(face.Number, variant);
        }
    }

    /// <summary>Fails when the recording is missing, malformed or incomplete.</summary>
    public static RecordedThrow Load(int face, int variant) =>
        s_read.GetOrAdd((face, variant), static key => Parse(key.Face, key.Variant));

    private static RecordedThrow Parse(int face, int variant)
    {
        var recording = new RecordedThrow(Read<XmlVector>('p'), Read<XmlRotation>('r'), Read<XmlVector>('s'));
        if (recording.Frames == 0 || Math.Min(recording.Rotations.Count, recording.Scales.Count) < recording.Frames)
            throw new InvalidDataException($"The throw {face}_{variant} is incomplete.");
        return recording;

        List<T> Read<T>(char list)
        {
            var path = $"Dices/{list}{face}_{variant}";
            return Utils.Deserialize<List<T>>(
                Resources.Load<string>(path) ?? throw new FileNotFoundException($"There is no {path}."));
        }
    }
}
