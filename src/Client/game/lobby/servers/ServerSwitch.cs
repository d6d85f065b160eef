namespace Duvarlin.Client;

/// <summary>Moves the connection to the server that the player picks in the chooser.</summary>
public static class ServerSwitch
{
    private const float ReconnectDelay = 2;

    /// <summary>
    /// Acts on the chooser while the menu is shown. <paramref name="beforeLeaving"/> still has the old line.
    /// </summary>
    public static void FollowServerChoice(this Node menu, Action? beforeLeaving = null) =>
        menu.ListenWhileShown(ServerItem.SERVER_CONNECT, (name, _) =>
        {
            if (User.GetServerByName(name) is not { } server)
                return;

            User.CurrentServer = server;
            beforeLeaving?.Invoke();
            Connector.Stop();
            Connector.SwitchPinger(false);
            Navigator.SwitchNetLoader(true, User.Translate["connection_to_server"]);

            // On the navigator, since the player may leave the menu meanwhile.
            Navigator.Instance.Invoke(ConnectToServer, ReconnectDelay);
        });

    private static void ConnectToServer()
    {
        MainUI.Head?.SetServerImage();
        Connector.Reconnect();
    }
}
