namespace Duvarlin.Client;

/// <summary>Shows who is about to get the coins.</summary>
public sealed class SendCoinsBar : Node
{
    public const int SCREEN_ID = 605;

    private bool _isAsking;

    public SendCoinsBar()
    {
        Add(Row(Avatar = new AvatarController(128), NameText = Label(Style.Heading).Left())
            .Spaced(40).Padded(2 * Margin, 0).Centered());
        this.OnServerLine("user_info", OnUserDataLoad);
    }

    /// <summary>The recipient. The chat sets it before it shows the gift menu.</summary>
    public static string? UID { get; set; }

    public AvatarController Avatar { get; }
    public Label NameText { get; }

    protected override void OnEnable() => Guard.Run("SendCoinsBar OnEnable: ", () =>
    {
        // The last recipient must not stand here while the server is asked about this one.
        Avatar.ResetAll();
        NameText.Text = "";
        var friend = Settings.Load("tmp_friend");
        _isAsking = friend == "";
        if (_isAsking)
            Connector.SendCommand("get_user_info", JsonText.Id(UID));
        else
            Fill(JSONNode.Parse(friend)["user"]);
    });

    private void OnUserDataLoad(JSONNode user)
    {
        if (!_isAsking || (user["id"].Text is { } id && id != UID))
            return;
        _isAsking = false;
        Guard.Run("SendCoinsBar OnUserDataLoad: ", () => Fill(user));
    }

    private void Fill(JSONNode user)
    {
        NameText.Text = user["name"].Value;
        Avatar.SetFrame(user["frame"].Text);
        Avatar.SetAvatar(user["avatar"].Text);
        Avatar.SetEpaulet(Utils.CalcEpaulet(user["score"].AsInt));
        Avatar.SwitchPremium(user["dtp"].Text);
    }
}
