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

    /// <summary>The folder that is shown.</summary>
    public string Folder => _folder;

    public void Open(string folder)
    {
        _folder = Path.GetFullPath(folder);
        _place.Text = _folder;
        _upButton.Active = Directory.GetParent(_folder) is not null;
        _tiles.DestroyChildren();
        _thumbnails.Forget();
        var (folders, pictures) = List(_folder);
        foreach (var each in folders)
            _tiles.Add(FolderTile(each));
        foreach (var each in pictures)
            _tiles.Add(PictureTile(each));
        _empty.Active = folders.Count + pictures.Count == 0;
        _scroll.ScrollToTop();
    }

    public void GoUp()
    {
        if (Directory.GetParent(_folder) is { } parent)
            Open(parent.FullName);
    }

    public void Cancel() => Answer(null);

    private void Choose(string path) => Answer(path);

    private void Answer(string? path)
    {
        _thumbnails.Forget();
        Destroy();
        _chosen(path);
    }

    /// <summary>The visible folders and the pictures, each by name; an unreadable folder lists nothing.</summary>
    private static (List<DirectoryInfo> Folders, List<FileInfo> Pictures) List(string folder)
    {
        try
        {
            var entries = new DirectoryInfo(folder).EnumerateFileSystemInfos()
                .Where(entry => !entry.Name.StartsWith('.') && !entry.Attributes.HasFlag(FileAttributes.Hidden))
                .Take(MostEntries * 4)
                .ToList();
            var byName = StringComparer.CurrentCultureIgnoreCase;
            return (
                [.. entries.OfType<DirectoryInfo>().OrderBy(each => each.Name, byName).Take(MostEntries)],
                [.. entries.OfType<FileInfo>()
                    .Where(file => s_extensions.Contains(file.Extension, StringComparer.OrdinalIgnoreCase))
                    .OrderBy(each => each.Name, byName).Take(MostEntries)]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SecurityException)
        {
            return ([], []);
        }
    }
}
