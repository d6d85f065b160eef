namespace Duvarlin.Client;

// Resigning, and leaving the table.
public sealed partial class GameUI
{
    private const float RefusalSeconds = 2.5f;
    private const float GoBackDelay = 0.01f;

    /// <summary>The exit button resigns then. An observer has nothing to resign and may always go.</summary>
    private bool IsPlaying => IsLoggedIn && gameController is { IsGameStart: true, IsSeated: true };

    /// <summary>
    /// Without a log-in the server hears nothing of this table, a resign included, and tells nothing of it either.
    /// </summary>
    private static bool IsLoggedIn => User.IsFullLoad;

    public void ChangeBackImage()
    {
        BackButtonImage.Sprite = ImagesCache.GetSprite(IsPlaying ? "btn_surrender@4x" : "btn_back@4x");
        BackButtonImage.Sized(IsPlaying ? 44 : 26, 48);
    }

    public void GoToMainScreen()
    {
        Screen.CanRotate = false;
        Invoke(GoBack, GoBackDelay);
    }

    private void GoBack()
    {
        Navigator.Show(MainUI.SCREEN_ID, true);
        if (gameController.IsTourGame)
            Navigator.Show(TournamentsMenu.SCREEN_ID, true);
        else
            MainUI.FooterMenu()?.OpenOpens();
    }

    private void OnBack()
    {
        if (!IsPlaying)
            ExitGame();
    }

    private void ExitGame()
    {
        Navigator.HideNotify(true);
        GameController.LogEvent("Exit");
        // The game stays stored, and the next log-in asks the server what has become of it.
        if (!IsLoggedIn)
            GoToMainScreen();
        else if (IsPlaying)
            Navigator.Confirm(User.Translate["confirm_surrender"], Resign);
        else if (ReasonToStay() is { } key)
            Navigator.ShowNotify(User.Translate[key], RefusalSeconds);
        else
            Leave();
    }

    private string? ReasonToStay() => gameController switch
    {
        { IsSeated: false } => null,
        { IsTourGame: true, IsTourGameFinished: false } => "tour_cant_leave",
        { AreBothSeatsTaken: true, IsWaitForNewGame: false } when !ReadyButton.Active => "wait_timer",
        _ => null,
    };

    private void Resign()
    {
        GameController.LogEvent("Confirm surrender");
        Connector.SendCommand("surrender");
        gameController.IsGameStart = false;
        ChangeBackImage();
    }

    private void Leave()
    {
        GameController.ClearLastGameInfo();
        Connector.SendCommand("leave");
        GoToMainScreen();
    }
}
