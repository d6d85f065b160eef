/*
 * Lays out the in-window picture chooser: a bar with the folder's path, and under it a stack of
 * the scrolled tiles, the empty hint and the spinner. Open and Show switch between these, and Show
 * fills the grid through FolderTile and PictureTile. Tapping a folder lists it in the same
 * chooser, while a picture or a cancel ends in Answer, which destroys the node before it calls
 * back.
 */
using Duvarlin.Client;

namespace Duvarlin.Desktop;

internal sealed partial class PictureChooser
{
    private const float TileWidth = 236;
    /// <summary>
    /// Holds the face of 220, a gap of 10 and a name of 40, 270 in all, with 12 to spare.
    /// </summary>
    private const float TileHeight = 282;
    private const float PictureSide = 220;

    private readonly Label _place = Label(Style.Caption).Named("ChooserPlace");
    private readonly GridLayout _tiles = Grid(TileWidth, TileHeight).Spaced(12).Padded(Margin - 12, 20);
    private readonly ScrollView _scroll;
    private readonly Node _empty = EmptyHint("icon_picture", "chooser_empty");
    private readonly Node _listing = Spinner(72).At(Anchor.Center);
    private readonly Node _upButton;

    public PictureChooser(string folder, Action<string?> chosen)
    {
        _chosen = chosen;
        _tiles.Justify = Align.Start;
        this.Fill().Blocking().With(
            Felt(),
            Column(
                Row(Footer.Height,
                    _upButton = IconButton(Icon("icon_back", 44), GoUp).Named("ChooserUp"),
                    Column(Translated(Style.Heading, "chooser_title"), _place).Grow(),
                    IconButton(Icon("icon_close", 40), Cancel).Named("ChooserClose")).Padded(12, 0),
                new Box(Palette.Hairline).Tall(2),
                Stack(_scroll = Scroll(_tiles), _empty, _listing).Grow()));
        Navigator.CloseOnBack(this, Cancel);
        // Must come last: Open uses _upButton, which is only assigned while the tree above is
        // built.
        Open(folder);
    }

    private Node FolderTile(DirectoryInfo folder) => Tile(
        folder.Name,
        () => Open(folder.FullName),
        Card(Icon("icon_folder", 120).Tinted(Palette.Brass).At(Anchor.Center)));

    private Node PictureTile(FileInfo file)
    {
        var picture = new Image { Mode = ImageMode.Cover }.Fill(new Insets(8, 8));
        var spinner = Spinner(56).At(Anchor.Center);
        _thumbnails.Load(file.FullName, sprite =>
        {
            // The pixels are decoded only on painting, so the spinner turns until the painted
            // callback hides it; without a sprite nothing would call back, so it goes at once.
            spinner.Active = sprite is not null;
            picture.Sprite = sprite ?? ImagesCache.GetSprite("icon_picture");
            picture.Mode = sprite is null ? ImageMode.Fit : ImageMode.Cover;
        }, () => spinner.Active = false);
        return Tile(file.Name, () => Choose(file.FullName), Card(Stack(picture, spinner).Fill()));
    }

    private static Node Tile(string name, Action action, Node face) => Tappable(action, Column(
            face.Sized(PictureSide),
            new Label(name) { FontSize = 24, MinFontSize = 20, Color = Color.White }.Tall(40))
        .Spaced(10).Aligned(Align.Center)).Sized(TileWidth, TileHeight);
}
