/*
 * Runs the table's timed effects as routines: the change of board skin, the rating badge and the
 * folding of the Ready button. Starting a board change or a rating stops the running one first, so
 * that two routines never drive the same pictures.
 */
using System.Collections;

namespace Duvarlin.Client;

public sealed partial class GameUI
{
    private const float BoardFadeSeconds = 0.5f;

    /// <summary>The skin whose pictures are in place.</summary>
    private string? _currentBoard;
    private Routine? _boardChange;
    private Routine? _rating;

    /// <summary>Changes the board's skin: at once, or by fading the old one out and the new one in.</summary>
    public void SetBoard(string? skin, bool isFast)
    {
        skin = _isMyAsset ? User.Board : skin;
        // The server may know a skin that this build does not have.
        if (skin == null || ImagesCache.GetSpriteAsset(skin, "board", true) == null)
            skin = DefaultBoard;

        _boardChange?.Stop();
        // A fade that was cut short leaves the board below full white. Even the same skin is then
        // faded in again, and a new one skips the fade-out, which would otherwise jump back to
        // full brightness first.
        var isFullyShown = _currentBoard != null && BoardImage.Color == Color.White;
        if (skin != _currentBoard || !isFullyShown)
            _boardChange = StartRoutine(ShowBoard(skin, isFullyShown, isFast));
    }

    public void ShowRating(int slot, float rating)
    {
        // Below 1 two decimals are kept, otherwise none: 0.256 becomes 0.26 and 12.6 becomes 13. A
        // negative number brings its own minus sign.
        var change = Utils.RoundTo(rating, rating < 1 ? 2 : 0);
        RatingText.Text = change > 0 ? $"* +{change}" : $"* {change}";
        Restart(ref _rating, ShowRating(Seats[slot], 0.4f));
    }

    public void HideRating()
    {
        // Stopping comes first, or a routine still in its opening wait would show the badge later.
        _rating?.Stop();
        Rating.Active = false;
    }

    private IEnumerator ShowBoard(string skin, bool fadesOut, bool isFast)
    {
        if (fadesOut && !isFast)
            yield return Tween(BoardFadeSeconds, t => FadeBoard(1 - t));

        // Recorded only at the swap, so a change stopped during the fade-out still leaves the old
        // skin as the current one.
        _currentBoard = skin;
        BackgroundImage.Sprite = ImagesCache.GetSpriteAsset(skin, "board_bg", true);
        BoardImage.Sprite = ImagesCache.GetSpriteAsset(skin, "board", true);
        ShowTrays(skin);
        // The fast way also ends in FadeBoard, since an interrupted change may have left the
        // pictures half transparent.
        yield return Tween(isFast ? 0 : BoardFadeSeconds, FadeBoard);
    }

    private void ShowTrays(string skin) =>
        _outsImage.Sprite = ImagesCache.GetSpriteAsset(skin, Screen.IsLandscape ? "board_out_h" : "board_out_v", true);

    private void FadeBoard(float alpha) =>
        BackgroundImage.Color = BoardImage.Color = _outsImage.Color = Color.White.WithAlpha(alpha);

    private IEnumerator ShowRating(Seat seat, float duration)
    {
        Vector2 full = new(200, 200), flat = new(200, 50), away = new(70, 100);
        yield return Wait(1.6f);

        // Read after the wait, so a seat moved meanwhile by a turn of the screen is still met.
        // Later moves are not followed.
        var place = seat.LocalPosition;
        (Rating.Size, Rating.LocalPosition, Rating.Alpha, Rating.Active) = (full, place, 1, true);
        yield return Wait(1);
        yield return Tween(GameController.Paced(duration), t => Rating.Size = Ease.Lerp(full, flat, t));
        yield return Wait(0.5f);
        // Halfway, at t = 0.5, the badge measures 100 by 25, is 35 and 50 units away from the
        // seat, and is half transparent.
        yield return Tween(GameController.Paced(0.2f), t =>
            (Rating.Size, Rating.LocalPosition, Rating.Alpha) = (flat * (1 - t), place + away * t, 1 - t));
        Rating.Active = false;
    }

    private IEnumerator ZipReadyButton(float duration)
    {
        // Narrows the button from full width to none. A routine stopped midway leaves it active
        // and narrow, which is why SwitchReadyButton resets the scale.
        yield return Tween(GameController.Paced(duration), t => ReadyButton.Scale = new Vector2(1 - t, 1));
        ReadyButton.Active = false;
    }
}
