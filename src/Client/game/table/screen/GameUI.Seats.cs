namespace Duvarlin.Client;

// The seats, and the panels that open from them.
public sealed partial class GameUI
{
    /// <summary>Whether an empty seat offers to invite a friend.</summary>
    private bool _canInvite;

    public void SwitchReadyBubble(int slot, bool on) => Seats[slot].Ready.Active = on;

    public void SwitchDisconnect(int slot, bool on) => Seats[slot].Disconnect.Active = on;

    public void SitDown(int slot) => Seats[slot].InviteButton.Active = false;

    public void StandUp(int slot)
    {
        Seats[slot].InviteButton.Active = _canInvite && gameController.IsSeated;
        Surrender.Hide();
    }

    /// <summary>A tournament table has neither invitations nor anything to do with the balance.</summary>
    public void SwitchInviteFriend(bool on) => _canInvite = Balance.Active = on;

    public void ShowSmile(int slot, int id, string set)
    {
        Seats[slot].HideSmile();
        if (_isSmiles)
            Seats[slot].ShowSmile(SendSmile.Picture(set, id));
    }

    public void SetObserversCount(int count) => (ObserversButton.Active, _obsCount.Text) = (count > 0, $"{count}");

    /// <summary>A tap on an avatar: the smiles for the player's own, the profile for anyone else's.</summary>
    public void ShowUserInfo(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        var (wasPicking, wasProfile) = (Smiles.Active, ProfileWindow.Active);
        PopupsClose();
        if (id == User.UID)
        {
            Smiles.Active = _isSmiles && !wasPicking;
            GameController.LogEvent("Switch smiles window", Smiles.Active ? "Open" : "Close");
        }
        else if (!wasProfile)
        {
            OpenProfile(id);
        }
    }

    private void OpenProfile(string id) => ProfileWindow.ShowUserInfo(id, Profile.FromStrangers);

    private void ShowObservers()
    {
        PopupsClose();
        ObserversWindow.Active = true;
    }

    private void ShowInviteList()
    {
        var wasOpen = InviteList.Active;
        GameController.LogEvent("Switch invites list", wasOpen ? "Open" : "Close");
        PopupsClose();
        InviteList.Active = !wasOpen;
    }
}
