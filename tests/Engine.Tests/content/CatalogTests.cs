/*
 * Checks the shipped resources as a whole: everything loads, pictures are not blank, badges
 * differ, smile sets are in order and sounds are usable. Pictures are compared by the pixels that
 * the Pixels helper draws.
 */
using Duvarlin.Content;
using Duvarlin.Engine;
using SkiaSharp;

namespace Duvarlin.Tests;

public class CatalogTests
{
    private static readonly ResourceCatalog All = Catalog.All;

    [Fact]
    public void EveryResourceLoadsAndEveryPictureShowsSomething()
    {
        // Different paths may lead to the same sprite, which needs drawing only once.
        var sprites = All.Paths.Select(All.Load<object>).OfType<Sprite>().Distinct();

        // A picture whose bytes are all zero shows nothing; the names of such sprites appear in
        // the failure.
        Assert.Empty(sprites.Where(sprite => !Pixels(sprite).Any(value => value > 0)).Select(sprite => sprite.Name));
    }

    [Theory]
    [InlineData("Sprites/Achieves/AchievesIcons", 28)]
    [InlineData("Sprites/Achieves/AchievesFrames", 28)]
    [InlineData("Sprites/Epaulets", 96)]
    public void NoTwoBadgesLookTheSame(string folder, int count) =>
        Assert.Equal(count, All.LoadAll<Sprite>(folder).DistinctBy(s => Convert.ToBase64String(Pixels(s))).Count());

    /// <summary>
    /// The leading picture is skipped, then the names must run from smile_00 to smile_24 in that
    /// order.
    /// </summary>
    [Theory]
    [InlineData("smile_default")]
    [InlineData("smile_cats")]
    [InlineData("smile_dice")]
    public void ASmileSetLoadsAsOneLeadingPictureAndThenItsSmilesByNumber(string set) =>
        Assert.Equal(
            Enumerable.Range(0, 25).Select(number => $"smile_{number:00}"),
            All.LoadAll<Sprite>($"Sprites/Assets/{set}").Skip(1).Take(25).Select(sprite => sprite.Name));

    [Fact]
    public void EverySoundIsAudibleUnclippedEndsInSilenceAndIsItsOwn()
    {
        var clips = All.Paths.Where(path => path.StartsWith("Sounds/")).Select(All.Load<SoundClip>).ToList();

        Assert.All(clips, clip =>
        {
            Assert.InRange(clip!.Samples.Max(Math.Abs), 0.2f, 0.9f);
            Assert.Equal(0, clip.Samples[^1], tolerance: 0.001);
        });
        // The sum of absolute samples serves as a fingerprint: two equal sums mean a clip used
        // twice.
        Assert.Distinct(clips.Select(clip => clip!.Samples.Sum(Math.Abs)));
    }

    private static byte[] Pixels(Sprite sprite)
    {
        // One fixed size for all sprites, so that their bytes can be compared directly.
        using var image = sprite.Rasterize(new SKSizeI(48, 48));
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
