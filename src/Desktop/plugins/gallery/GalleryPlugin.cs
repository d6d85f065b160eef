using System.Globalization;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>
/// Picks pictures with the system's file dialog, or with one drawn in the window where the system has none, and saves
/// them into the user's pictures folder.
/// </summary>
internal sealed class GalleryPlugin(PluginContext context) : Plugin
{
    private const string Name = "gallery";

    private bool _isChoosing;

    /// <summary>The labels are those of a choice between camera and library, and a desktop has only files.</summary>
    public void Choose(string appName, string labels)
    {
        if (_isChoosing)
            return;

        _isChoosing = true;
        context.Desktop.PickPicture().ContinueWith(
            dialog => Stage.Post(() => OnPicked(dialog.Result)), TaskContinuationOptions.ExecuteSynchronously);
    }

    public void Save(string appName, string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var folder = Directory.CreateDirectory(Path.Combine(context.Desktop.PicturesFolder, App.ShareName));
            using (var copy = File.Open(FreePath(folder, bytes is [0xFF, ..] ? "jpg" : "png"), FileMode.CreateNew))
                copy.Write(bytes);
            AnswerData(Name, Gallery.SAVE_SUCCESS);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            AnswerError(Name, Gallery.SAVE_ERROR);
        }
    }

    public int GetDegreeForRotate(string path) => Engine.Picture.RotationOf(path);

    /// <summary>Files need no permission here, so there are no such settings to open.</summary>
    public void Settings() { }

    private static string FreePath(DirectoryInfo folder, string extension)
    {
        var moment = Time.Clock.GetLocalNow().ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        return Enumerable.Range(1, int.MaxValue)
            .Select(number => number == 1 ? $"{moment}.{extension}" : $"{moment} ({number}).{extension}")
            .Select(name => Path.Combine(folder.FullName, name))
            .First(path => !File.Exists(path));
    }

    private void OnPicked(PickedFile picked)
    {
        // Without a dialog of the system's, the window draws its own.
        if (picked.HasFailed)
            Stage.Root.Add(new PictureChooser(StartingFolder(), path => OnPicked(new PickedFile(path))));
        else if (picked.Path is { } path)
            Answer(() => AnswerData(Name, path));
        else
            Answer(() => AnswerError(Name, "CANCELLED"));
    }

    private void Answer(Action answer)
    {
        _isChoosing = false;
        answer();
    }

    private string StartingFolder()
    {
        var pictures = context.Desktop.PicturesFolder;
        return Directory.Exists(pictures) ? pictures : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }
}
