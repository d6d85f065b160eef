/*
 * Holds a flat image for boards and a pedestal with two checkers and two dice, and switches
 * between them by the asset's id. LoadAsset picks the parts and their sprites or skins, and
 * ItemListMenu calls it before it shows the window.
 */
namespace Duvarlin.Client;

/// <summary>Shows a board, a pair of checkers or a pair of dice at a large size.</summary>
public sealed class PreviewAsset : Showcase
{
    private const float BoardSide = 688;
    private const float PieceSide = 200;
    /// <summary>
    /// Measured from the middle to each piece's centre: a checker 200 wide spans 50 to 250 on its
    /// side, which leaves a gap of 100 between the two.
    /// </summary>
    private const float PieceOffset = 150;

    private readonly Node _pedestal;

    public PreviewAsset()
    {
        Holding(Preview = new Image { Mode = ImageMode.Fit }.Sized(BoardSide));
        Holding(_pedestal = Stack(
            Picture("spotlight"),
            PreviewChip = new Image().Sized(PieceSide).At(Anchor.Center, -PieceOffset),
            PreviewChip2 = new Image().Sized(PieceSide).At(Anchor.Center, PieceOffset),
            Cube = Die(-PieceOffset, Euler.ToRotation(-24, 32, 10)),
            Cube2 = Die(PieceOffset, Euler.ToRotation(62, -28, -14))).Tall(440));
    }

    public Image Preview { get; }
    public Image PreviewChip { get; }
    public Image PreviewChip2 { get; }
    public Cube Cube { get; }
    public Cube Cube2 { get; }

    public void LoadAsset(string asset)
    {
        var isBoard = asset.Contains("board_");
        // An id that names neither a board nor a checker is treated as dice. Each flag is set on
        // every call, or parts of the asset shown before would stay visible.
        var isChip = !isBoard && asset.Contains("chip_");
        Preview.Active = isBoard;
        _pedestal.Active = !isBoard;
        PreviewChip.Active = PreviewChip2.Active = isChip;
        Cube.Active = Cube2.Active = !isBoard && !isChip;

        if (isBoard)
        {
            Preview.Sprite = ImagesCache.GetSpriteAsset(asset, "board@2x", false);
        }
        else if (isChip)
        {
            PreviewChip.Sprite = ImagesCache.GetSpriteAsset(asset, "chip_black@4x", false);
            PreviewChip2.Sprite = ImagesCache.GetSpriteAsset(asset, "chip_white@4x", false);
        }
        else
        {
            DiceSkin.Apply(Cube, asset, withEffect: true);
            DiceSkin.Apply(Cube2, asset, withEffect: true);
        }
    }

    private static Cube Die(float x, Quaternion turn) => new Cube(160) { Orientation = turn }.At(Anchor.Center, x);
}
