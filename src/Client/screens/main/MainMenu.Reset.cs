namespace Duvarlin.Client;

public sealed partial class MainMenu
{
    /// <summary>After a question, forgets the accounts, the server and the language, and quits.</summary>
    public static void ClearAll() => Navigator.ShowDialog("Удалить данные?", ["Нет", "Да"], button =>
    {
        if (button != 1)
            return;

        string[] keys =
            ["avatar", "current_server", "current_language", "friends_list", "push_token", "cached_users", "tmp_auth"];
        foreach (var key in keys)
            Settings.Save(key, "");
        Settings.SaveSystem("current_token", "");
        Settings.SaveSystem("tokens", "");
        Utils.DeleteFile(Utils.ConfigFile);
        Stage.Current.Quit();
    });
}
