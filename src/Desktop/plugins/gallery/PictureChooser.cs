using System.Security;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>
/// Picks a picture in the window, where the system has no file dialog: it browses folders, and shows the pictures
/// in them as thumbnails. It answers once, with a path or with null, and goes.
/// </summary>
internal sealed partial class PictureChooser : Node
{
    private static readonly string[] s_extensions = [".png", ".jpg", ".jpeg"];

    // A folder of thousands would take long to show, and nobody looks that far.
    private const int MostEntries = 400;

    private readonly Action<string?> _chosen;
    private readonly Thumbnails _thumbnails = new();
    private string _folder = "";
    private int _listings;

    /// <summary>The folder that is shown.</summary>
    public string Folder => _folder;

    public void Open(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _place.Text = _folder;
        _upButton.Active = Directory.GetParent(_folder) is not null;
        _tiles.DestroyChildren();
        _thumbnails.Forget();
        (_empty.Active, _listing.Active) = (false, true);

        // A folder on a slow disk, or of many thousands, takes its time to list.
        var (stage, listed, opened) = (Stage.Current, ++_listings, _folder);
        Background.Run(() =>
        {
            var (folders, pictures) = List(opened);
            stage.Post(() =>
            {
                if (listed == _listings)
                    Show(folders, pictures);
            });
        });
    }

    public void GoUp()
    {
        if (Directory.GetParent(_folder) is { } parent)
            Open(parent.FullName);
    }

    public void Cancel() => Answer(null);

    private void Choose(string path) => Answer(path);

    private void Show(List<DirectoryInfo> folders, List<FileInfo> pictures)
    {
        foreach (var each in folders)
            _tiles.Add(FolderTile(each));
        foreach (var each in pictures)
            _tiles.Add(PictureTile(each));
        (_empty.Active, _listing.Active) = (folders.Count + pictures.Count == 0, false);
        _scroll.ScrollToTop();
    }

    private void Answer(string? path)
    {
        _listings++;
        _thumbnails.Forget();
        Destroy();
        _chosen(path);
    }

    /// <summary>
    /// The first visible folders and pictures by name; an unreadable folder lists nothing. Every entry is looked at,
    /// so that those shown are the first of all of them.
    /// </summary>
    private static (List<DirectoryInfo> Folders, List<FileInfo> Pictures) List(string folder)
    {
        try
        {
            var entries = new DirectoryInfo(folder).EnumerateFileSystemInfos()
                .Where(entry => !entry.Name.StartsWith('.') && !entry.Attributes.HasFlag(FileAttributes.Hidden))
                .ToList();
            return (
                FirstByName(entries.OfType<DirectoryInfo>()),
                FirstByName(entries.OfType<FileInfo>()
                    .Where(file => s_extensions.Contains(file.Extension, StringComparer.OrdinalIgnoreCase))));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            return ([], []);
        }
    }

    private static List<T> FirstByName<T>(IEnumerable<T> entries) where T : FileSystemInfo =>
        [.. entries.OrderBy(each => each.Name, StringComparer.CurrentCultureIgnoreCase).Take(MostEntries)];
}
