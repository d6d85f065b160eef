/*
 * Fills the list from User.Games whenever the screen is enabled, clearing the flag that marks the
 * games as updated, and empties it when disabled.
 */
namespace Duvarlin.Client;

/// <summary>The list of our other apps.</summary>
public sealed class GamesMenu : Node
{
    public const int SCREEN_ID = 521;

    private readonly RowList<OurGameItem> _list;
    private OurGame[] _games = [];

    /// <summary>
    /// The last row receives null as its next app, which turns its delimiter off.
    /// </summary>
    public GamesMenu() => Add(_list = new RowList<OurGameItem>(
        () => new OurGameItem(), (row, index) => row.FillItem(_games[index], _games.ElementAtOrDefault(index + 1))));

    protected override void OnEnable()
    {
        _games = User.Games;
        Statistic.LogScreen("Games");
        User.IsGamesUpdated = false;
        _list.SetData(_games.Length);
    }

    protected override void OnDisable()
    {
        _list.SetData(0);
        Navigator.SwitchLoader(false);
    }
}
