namespace Duvarlin.Content;

/// <summary>The app's own voice: a tap, and short phrases on marimba and chimes.</summary>
internal static class SignalSounds
{
    private const float ConcertA = 440;

    private static readonly Partial[] Tap = [new(1, 1, 0.009f), new(2.2f, 0.4f, 0.005f), new(0.5f, 0.4f, 0.012f)];
    private static readonly Partial[] Marimba = [new(1, 1, 0.2f), new(3.98f, 0.3f, 0.05f), new(9.9f, 0.08f, 0.015f)];

    private static readonly Partial[] Chime =
        [new(1, 1, 0.3f), new(1.003f, 0.3f, 0.34f), new(2, 0.3f, 0.18f), new(3.01f, 0.12f, 0.1f)];

    public static float[] Button()
    {
        var track = new Track(0.07f, seed: 1);
        track.Ring(0, 1050, 1, Tap);
        track.Click(0, 3000, 0.6f, 0.001f);
        return track.Finish(0.25f);
    }

    public static float[] NewMessage() => Phrase(Chime, beat: 0.1f, peak: 0.35f, [[10], [15]]);

    public static float[] TimeToAct() => Phrase(Marimba, beat: 0.13f, peak: 0.5f, [[12], [12], [], [12], [17]]);

    /// <summary>One short knock for each of the last seconds of a move.</summary>
    public static float[] TimeTick() => Phrase(Marimba, beat: 0.05f, peak: 0.4f, [[24]]);

    public static float[] Win() =>
        Phrase(Chime, beat: 0.11f, peak: 0.55f, [[-9, 3], [7], [10], [-2, 15], [], [10], [-9, 7, 15, 19]]);

    public static float[] Loss() => Phrase(Marimba, beat: 0.2f, peak: 0.45f, [[-2], [-4], [-6], [-21, -14, -9]]);

    /// <summary>Plays one chord on each beat; notes are in semitones from concert A.</summary>
    private static float[] Phrase(Partial[] instrument, float beat, float peak, int[][] chords)
    {
        var tail = instrument[0].Decay * 3.5f;
        var track = new Track(chords.Length * beat + tail, seed: 1);
        for (var i = 0; i < chords.Length; i++)
        {
            foreach (var note in chords[i])
                track.Ring(i * beat, ConcertA * MathF.Pow(2, note / 12f), 1, instrument);
        }
        return track.Finish(peak);
    }
}
