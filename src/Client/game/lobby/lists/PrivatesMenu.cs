/*
 * Lists private games that still have room and joins one in two steps. JOIN_PRIVATE brings the id
 * of the tapped game, which is kept while the password panel is open. The panel's own event then
 * brings the password, and both go to GameController as one join request.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The private games. A tap on one asks for its code.</summary>
public sealed class PrivatesMenu : GameListMenu
{
    public const int SCREEN_ID = 518;
    public const string JOIN_PRIVATE = "JOIN_PRIVATE";

    private readonly Node _emptyHint = EmptyHint(
        "icon_lock", "privates_empty", FeltButton("create_game", () => MainUI.FooterMenu()?.CreateGame()).Wide(360));

    private long _gameId;

    public PrivatesMenu()
    {
        Add(_emptyHint);
        this.ListenWhileShown(JOIN_PRIVATE, OnRequestPassword);
        this.ListenWhileShown(PasswordPanel.COMMAND, OnPasswordChange);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The list is not known to be empty until the server has answered.
        _emptyHint.Active = false;
        Statistic.LogScreen("Privates");
    }

    protected override void OnDisable()
    {
        // Sent without a check, as this menu keeps no record of a running search.
        Connector.SendCommand("lookup_stop");
        MainUI.SwitchPasswordPanel(false);
        base.OnDisable();
    }

    protected override void RestartSearch() => Connector.SendCommand(
        "lookup_start", new TypedJson { ["pr"] = TypedJson.Array([true]), ["full"] = TypedJson.Array([false]) });

    protected override int FindLastPremiumGame() => 0;

    protected override void SetData()
    {
        base.SetData();
        _emptyHint.Active = Games.Count == 0;
    }

    private void OnRequestPassword(string gameId, string? payload)
    {
        // Parsing comes first: an id that is no number throws here, before the panel opens and
        // with the previous id still in place.
        _gameId = long.Parse(gameId, CultureInfo.InvariantCulture);
        MainUI.SwitchPasswordPanel(true);
    }

    private void OnPasswordChange(string code, string? password)
    {
        // Other codes from the panel leave _gameId alone, so a later apply still joins the game
        // tapped last.
        if (code != PasswordPanel.PASSWORD_APPLY)
            return;

        var request = new TypedJson { ["id"] = _gameId, ["password"] = password };
        GameController.Request(GameController.JOIN, request.ToString());
    }
}
