namespace Duvarlin.Client;

/// <summary>The list of game servers that drops from the header's button. A press beside it closes it.</summary>
public sealed class SelectServer : Node
{
    public SelectServer() => this.Fill(new Insets(0, Header.Height, 0, 0)).With(
        new Box(Color.Black.WithAlpha(0.45f)).OnPress(MainUI.HideServers),
        Sheet(ServersContainer).Wide(520).Fit().At(Anchor.TopRight, -16, -16));

    /// <summary>Holds a row for each server while the chooser is shown.</summary>
    public Node ServersContainer { get; } = Column().Padded(0, 12);

    public void Close()
    {
        Active = false;
        MainUI.Head?.SetServerImage();
    }

    protected override void OnEnable()
    {
        foreach (var server in User.ServersList)
        {
            var row = new ServerItem(this);
            ServersContainer.Add(row);
            row.FillServer(server);
        }
    }

    protected override void OnDisable() => ServersContainer.DestroyChildren();
}
