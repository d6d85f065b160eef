using System.Text;

namespace Duvarlin.Desktop;

/// <summary>A file of lines that any thread may add to. When full it becomes "NAME.1".</summary>
internal sealed class CappedLog(string path, long capacity = 1 << 20)
{
    private readonly Lock _lock = new();

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (_lock)
        {
            try
            {
                var file = new FileInfo(path);
                if (file.Exists && file.Length + bytes.Length > capacity)
                    file.MoveTo(path + ".1", overwrite: true);
                File.AppendAllBytes(path, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk costs the line, not the game.
            }
        }
    }
}
