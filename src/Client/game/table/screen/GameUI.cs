namespace Duvarlin.Client;

/// <summary>The game table's screen. It owns the widgets; its <see cref="GameController"/> drives them.</summary>
public sealed partial class GameUI : Node
{
    public const int SCREEN_ID = 403;

    private const string DefaultBoard = "board_default";

    private bool _isUILocked;

    /// <summary>Shows the player's own board whatever the table asks for.</summary>
    private bool _isMyAsset;
    private bool _isSmiles = true;

    private bool IsAnyPopupOpen => ProfileWindow.Active || ObserversWindow.Active || Smiles.Active || InviteList.Active;

    /// <summary>Back to an empty table.</summary>
    public void Clear()
    {
        foreach (var seat in Seats)
            seat.Clear();
        ChangeBackImage();
        UpdateBank(0);
        SetObserversCount(0);
        SwapAvatars(isDefault: true);
        SwitchTourWait(false);
        SetTourStageText(0, visible: false);
        SetTourScore("", "", 0, 0, visible: false);
        ReadyButton.Active = Balance.Active = false;
        HideStatus();
        ClearInviteList();
        PopupsClose();
        Curves.RemoveCurves();
        board.Outs.HighlightOff();
        WinScore.Hide();
        Dices.Hide(true);
        Surrender.Hide();
        HideRating();
        SwitchUILock(unlocked: true);
    }

    public void SwitchUILock(bool unlocked) => (_isUILocked, ReceivesTouches) = (!unlocked, unlocked);

    public void PopupsClose() =>
        ProfileWindow.Active = ObserversWindow.Active = Smiles.Active = InviteList.Active = false;

    public void HideStatus() => StatusBar.Active = false;

    /// <summary>A touch on the table around the board, or on one of its points.</summary>
    public void OnPointerDown() => PopupsClose();

    public void ClearInviteList()
    {
        InviteList.Close();
        InviteList.Disable();
    }

    protected override void OnEnable()
    {
        Screen.StaysAwake = true;
        Navigator.SwitchNetLoader(true, User.Translate["loading"]);
        FreeRotation();
        Navigator.Scaler.IsConstantPixelSize = true;
        OnOrientationChange2();
        SwitchControllButtons(false, isCube: false);
        _isMyAsset = Settings.LoadBool("settings_asset");
        _isSmiles = Settings.LoadBool("settings_smiles", byDefault: true);
        LoadControls();
        Statistic.LogScreen("Game");
    }

    protected override void OnDisable()
    {
        Screen.StaysAwake = false;
        Navigator.Scaler.IsConstantPixelSize = false;
        CancelInvoke();
        // The table's own loader ends with it; that of a lost connection does not.
        if (Connector.IsSocketConnection)
            Navigator.SwitchNetLoader(false);
        RasterCache.Trim();
        Dices.ClearMaterial();
        ClearInviteList();
    }

    protected override void Update()
    {
        if (Screen.Size != _laidOutFor)
            OnOrientationChange2();

        // The cup hears every finger on the screen, also one that is meant for something lying over it.
        var isCovered = IsAnyPopupOpen || Navigator.Instance.Dialog.Active || Navigator.Instance.Marks.Active;
        DiceDropper._isCanDrop = !_isUILocked && !isCovered;
        LightUndoButton();
    }

    /// <summary>Also in the frame of a press, which may have put the arrow out.</summary>
    private void LightUndoButton() => UndoButton.Interactable = gameController.CanTakeBack;

    protected override void OnFocus(bool hasFocus)
    {
        Statistic.LogSession(hasFocus);
        if (!hasFocus)
            return;

        FreeRotation();
        if (!Connector.IsSocketConnection)
        {
            Connector.Stop();
            Connector.Reconnect();
        }
        Push.ClearLocals();
    }

    private static void FreeRotation() => Screen.CanRotate = !Device.IsScreenRotateLocked();
}
