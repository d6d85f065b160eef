/*
 * Draws one game of a list as a row and joins it on a tap. FillItem stores the game and rewrites
 * the parts that depend on it, so a row can be filled again with another game. JoinGame later acts
 * on the stored game: an open one is requested at once, while a private one is announced by an
 * event.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>One row of the open or the private games. A tap joins the game.</summary>
public sealed class GameItem : ListRow
{
    private const float IconSize = 48;

    private readonly Label _terms;
    /// <summary>
    /// Null until the first FillItem; a tap before then does nothing.
    /// </summary>
    private GameEntry? _game;

    public GameItem()
    {
        Activated += JoinGame;
        Cells(
            Row(Icon("icon_points", 44), BetText = Label(Style.Title).Tinted(Palette.Brass).Left().Grow())
                .Spaced(10).Wide(150),
            Column(
                Row(
                    Private = Icon("icon_lock", 30).Tinted(Palette.Brass),
                    Premium = Icon("icon_premium", 38),
                    NameText = NameLabel().Grow()).Spaced(10),
                _terms = Label(Style.Caption).Left()).Grow(),
            Row(Type = Feature(), Speed = Feature(), Double = Feature()).Spaced(18));
    }

    public Label NameText { get; }
    public Label BetText { get; }
    public Image Type { get; }
    public Image Speed { get; }
    public Image Double { get; }
    public Image Premium { get; }
    public Image Private { get; }

    public void FillItem(GameEntry game, bool hasNext)
    {
        _game = game;
        Delimiter.Active = hasNext;
        EmojiHelper.CheckAndParseEmoji(NameText, game.Name);
        BetText.Text = Utils.FormatNumber(game.Bet);
        Premium.Active = game.IsPremium;
        Private.Active = game.IsPrivate;

        // OfType takes 1 as long and any other number as short.
        var type = GameOption.OfType(game.Type);
        var speed = game.IsFast ? GameOption.Fast : GameOption.Slow;
        var cube = game.HasCube ? GameOption.Cube : GameOption.NoCube;
        (Type.Sprite, Speed.Sprite, Double.Sprite) = (type.Icon, speed.Icon, cube.Icon);

        // What makes a game special stands out and is named; the ordinary choice recedes.
        Speed.Color = game.IsFast ? Color.White : Palette.Faint;
        Double.Color = game.HasCube ? Color.White : Palette.Faint;
        // The type is named in every case: a fast long game without the cube yields the names of
        // long and fast joined by a dot, a slow one just long.
        var named = new[] { type, speed, cube }.Except([GameOption.Slow, GameOption.NoCube]);
        _terms.Text = string.Join(" · ", named.Select(option => User.Translate[option.Key]));
    }

    private static Image Feature() => new Image { Mode = ImageMode.Fit }.Sized(IconSize);

    private void JoinGame()
    {
        if (_game is not { } game)
            return;

        Statistic.LogEvent("Opens", "Join game");
        // GameEntry says that a game is private but carries no password, so here only the id is
        // passed on.
        if (game.IsPrivate)
            EventManager.SendEvent(PrivatesMenu.JOIN_PRIVATE, game.Id.ToString(CultureInfo.InvariantCulture), null);
        else
            GameController.Request(GameController.JOIN, JsonText.Id(game.Id));
    }
}
