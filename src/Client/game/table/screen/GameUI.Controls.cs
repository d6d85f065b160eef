namespace Duvarlin.Client;

// The four buttons beside the board, and the Ready button.
public sealed partial class GameUI
{
    private const float SlideInFrom = 1000;
    private const float ZipSeconds = 0.1f;

    /// <summary>The player throws with the cup; otherwise the server rolls for him.</summary>
    private bool _throwStatus;

    /// <summary>Sound is on.</summary>
    private bool _muteStatus;
    private Routine? _zip;

    /// <summary>Someone who only watches has no use for any but the sound button.</summary>
    public void SwitchControllButtons(bool on, bool isCube)
    {
        SoundsButton.Active = on;
        UndoButton.Active = AutoButton.Active = on && gameController.IsSeated;
        DoubleButton.Active = UndoButton.Active && isCube;
        if (!on || Screen.IsLandscape)
            return;

        var (left, right) = (new Vector2(-SlideInFrom, _layout.Sounds.Y), new Vector2(SlideInFrom, _layout.Sounds.Y));
        // A sound button that lives off the screen must not cross it to get there.
        if (_layout.Sounds.X < 0)
            SoundsButton.MoveButton(left);
        AutoButton.MoveButton(left);
        UndoButton.MoveButton(right);
        DoubleButton.MoveButton(right);
    }

    public void SwitchDoubleButton(bool on) => DoubleButton.Active = on;

    /// <summary>The player's double is with the opponent; nothing can be done until he has answered.</summary>
    public void LockDoubleMode()
    {
        SwitchDoubleButton(false);
        Navigator.SwitchLoader(true, User.Translate["waiting_answer"]);
        SwitchUILock(unlocked: false);
    }

    /// <summary>Brings the Ready button to its full size, without showing it, or folds it away.</summary>
    public void SwitchReadyButton(bool on)
    {
        _zip?.Stop();
        ReadyButton.Scale = Vector2.One;
        if (!on)
            _zip = StartRoutine(ZipReadyButton(ZipSeconds));
    }

    private void LoadControls()
    {
        _throwStatus = Settings.LoadBool("settings_throw", byDefault: true);
        _muteStatus = Settings.LoadBool("settings_mute", byDefault: true);
        ChangeAutoIcons();
        ApplyMute();
    }

    private void SwitchSounds()
    {
        _muteStatus = !_muteStatus;
        ApplyMute();
        GameController.LogEvent("Switch sounds", _muteStatus ? "On" : "Off");
        Settings.Save("settings_mute", _muteStatus);
    }

    private void ApplyMute()
    {
        SoundManager.Volume = _muteStatus ? 1 : 0;
        SoundsButton.Showing(_muteStatus ? "mute_off" : "mute", 48, 48);
    }

    private void SwitchAuto()
    {
        _throwStatus = !_throwStatus;
        gameController.SetThrow(_throwStatus);
        GameController.LogEvent("Switch auto throw", _throwStatus ? "On" : "Off");
        ChangeAutoIcons();
        Settings.Save("settings_throw", _throwStatus);
    }

    private void ChangeAutoIcons() => AutoButton.Showing(_throwStatus ? "auto_off" : "auto", 56, 56);

    private void UndoMove()
    {
        GameController.LogEvent("Undo move");
        gameController.Undo();
        LightUndoButton();
    }

    private static void DoublePoints()
    {
        GameController.LogEvent("Double points");
        Connector.SendCommand("x2");
    }
}
