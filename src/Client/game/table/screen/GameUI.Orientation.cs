namespace Duvarlin.Client;

// Placing everything for the way the device is held and for the shape of its screen.
public sealed partial class GameUI
{
    /// <summary>The screen's short side in canvas units.</summary>
    public const float REFERENCE_RESOLUTION_X = 800;

    private Vector2 _laidOutFor;
    private TableLayout _layout = TableLayout.For(new Vector2(9, 16), bar: 0);

    /// <summary>The player's own avatar takes the first place: by default that of seat 0.</summary>
    public void SwapAvatars(bool isDefault)
    {
        Seats[isDefault ? 0 : 1].LocalPosition = _layout.FirstAvatar;
        Seats[isDefault ? 1 : 0].LocalPosition = _layout.SecondAvatar;
    }

    private void OnOrientationChange2()
    {
        _laidOutFor = Screen.Size;
        _layout = TableLayout.For(Screen.Size, Bar.GetHeight());
        Navigator.Scaler.ScaleFactor = Math.Min(Screen.Width, Screen.Height) / REFERENCE_RESOLUTION_X;
        GameController.LogEvent("Change orientation", Screen.IsLandscape ? "Landscape" : "Portrait");
        PlaceBoard();
        ScaleAvatarsAndButtons();
        SwapAvatars(gameController.position != 1);
    }

    // The trays lie along the bottom edge in portrait and along the right edge in landscape, the board next to them.
    private void PlaceBoard()
    {
        if (Screen.IsLandscape)
            FixBoardOnLandscape();
        else
            PlaceBoard(edge: new Vector2(0, -Size.Y / 2), inwards: Vector2.UnitY, rotation: 0);
    }

    /// <summary>On a screen wider than high, whether it was turned or shown so.</summary>
    private void FixBoardOnLandscape() =>
        PlaceBoard(edge: new Vector2(Size.X / 2, 0), inwards: -Vector2.UnitX, rotation: 90);

    private void PlaceBoard(Vector2 edge, Vector2 inwards, float rotation)
    {
        _outs.LocalPosition = edge;
        _outs.Rotation = _boardShade.Rotation = rotation;
        _boardArea.LocalPosition = _boardShade.LocalPosition = _aboveBoard.LocalPosition =
            edge + inwards * (TraysHeight + Board.Side / 2);
        if (_currentBoard != null)
            ShowTrays(_currentBoard);
    }

    private void ScaleAvatarsAndButtons()
    {
        foreach (var seat in Seats)
            seat.Fit(_layout.AvatarSize, _layout.AreCaptionsInside);

        SoundsButton.Place(_layout.Sounds, _layout.ButtonScale);
        AutoButton.Place(_layout.Auto, _layout.ButtonScale);
        DoubleButton.Place(_layout.Double, _layout.ButtonScale);
        UndoButton.Place(_layout.Undo, _layout.ButtonScale);
        ExitButton.Scale = new Vector2(Math.Max(_layout.ButtonScale, 0.75f));

        DaveCube.ModelScale = _layout.CubeScale;
        DaveCube.LocalPosition =
            _layout.Cube + (gameController.mult > 1 ? Dave.NudgeTowards(gameController.multPosition) : Vector2.Zero);
        Bank.LocalPosition = _layout.Pot;
        StatusBar.Place(_layout.Status, _layout.StatusSize, _layout.StatusCell);
        ObserversButton.Pivot = _layout.ObserversPivot;
        ObserversButton.LocalPosition = _layout.Observers;
        (_tourTexts.LocalPosition, _tourTexts.Size) = (_layout.TourTexts, _layout.TourTextsSize);
        ShowTourScore(_tourScore);

        Balance.Sized(120, 30);
        if (Screen.IsLandscape)
            Balance.At(Anchor.BottomLeft, 8, 4);
        else
            Balance.At(Anchor.TopRight, -5, -3);
    }
}
