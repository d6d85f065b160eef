/*
 * Shows one watcher's row. FillItem must run before a tap means anything: until then the stored id
 * is empty, and afterwards a tap passes on the id of the user filled in last.
 */
namespace Duvarlin.Client;

/// <summary>One observer. A tap opens his profile.</summary>
public sealed class ObserverItem : ListRow
{
    private string _id = "";

    public ObserverItem(Action<string> showUserInfo)
    {
        Activated += () => showUserInfo(_id);
        Cells(avatarController, nameText.Grow(), Icon("button_next", 40).Tinted(Palette.Mist));
    }

    public AvatarController avatarController { get; } = new(84);

    public Label nameText { get; } = NameLabel();

    public void FillItem(JSONNode user)
    {
        _id = user["id"].Value;
        nameText.Text = user["name"].Value;
        avatarController.SetAvatar(user["avatar"].Text);
        avatarController.SetFrame(user["frame"].Text);
        avatarController.SwitchPremium(user["dtp"].Text);
        // The epaulet is worked out from the score.
        avatarController.SetEpaulet(Utils.CalcEpaulet(user["score"].AsInt));
    }
}
