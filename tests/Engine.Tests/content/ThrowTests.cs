/*
 * Records a throw for each cube face and variant and checks its frames from start to rest: the
 * fixed starting point, the tumbling, the bounce and the final stillness. The recorder takes a
 * face number and a variant, and recording the same pair twice must give equal frames.
 */
using Duvarlin.Content;
using Duvarlin.Engine;

namespace Duvarlin.Tests;

public sealed class ThrowTests
{
    [Fact]
    public void EveryThrowFallsTumblesBouncesAndRestsOnItsFace()
    {
        var throws = CubeFace.All
            .SelectMany(face => Enumerable.Range(0, ThrowRecorder.Variants(face.Number))
                .Select(variant => (Face: face, Frames: ThrowRecorder.Record(face.Number, variant))))
            .ToList();

        Assert.Equal(23, throws.DistinctBy(recorded => recorded.Frames[^1].Rotation).Count());
        foreach (var (face, frames) in throws)
        {
            Assert.Equal((new Vector3(0, 0, -300), 7000f), (frames[0].Position, frames[0].Scale));
            Assert.Equal(2500, frames[^1].Scale);
            // The face that was asked for must end pointing along negative Z, whatever its turn
            // about that axis.
            Assert.Equal(-1, Vector3.Transform(face.Normal, frames[^1].Rotation).Z, 0.0001f);
            Assert.True(frames.DistinctBy(frame => CubeFace.Shown(frame.Rotation)).Count() >= 3, "It must tumble.");

            var moves = frames.Zip(frames.Skip(1), (from, to) => to.Position - from.Position).ToList();
            // A throw starts at Z -300, so a move below -5 goes back towards its start: the
            // bounce.
            Assert.Contains(moves, move => move.Z < -5);
            Assert.All(moves, move => Assert.InRange(move.Length(), 0, 30));
            Assert.InRange(moves[^1].Length(), 0, 0.5f);
        }
    }

    [Fact]
    public void AThrowIsTheSameEveryTime() => Assert.Equal(ThrowRecorder.Record(6, 4), ThrowRecorder.Record(6, 4));
}
