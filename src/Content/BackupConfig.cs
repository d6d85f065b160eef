namespace Duvarlin.Content;

/// <summary>
/// The configuration that serves when no mirror answers. It names no game server, so that a player stays with the
/// stored one and the tokens of one service are never offered to another.
/// </summary>
internal sealed class BackupConfig : IResourcePack
{
    private const string Text = """
        {
          "user": {},
          "reconnect_interval": 5000,
          "avatar_size": 256,
          "chat_img_size": 1024
        }
        """;

    public void Register(ResourceCatalog catalog) => catalog.Add("config_backup", () => Text);
}
