/*
 * Holds the choices for a new table and sends them as one request. Enabling the menu restores the
 * password, the three switches and the stake from the settings; a switch stores its change at
 * once, while the password is saved when the menu is disabled. CreateGame stops if CanPayStake
 * refuses the stake. A game is private when _password is not empty, and the password panel
 * delivers that password by event.
 */
namespace Duvarlin.Client;

/// <summary>Where the player sets up a table of his own. It opens with his last choices.</summary>
public sealed partial class CreateMenu : Node
{
    public const int SCREEN_ID = 519;

    private const string Category = "CreateGame";

    private int _type = GameOption.Long.Value;
    private bool _speed;
    private bool _double;
    private string _password = "";

    public void SwitchType(int index)
    {
        Statistic.LogEvent(Category, "Switch Type", index == GameOption.Long.Value ? "Long" : "Short");
        _type = index;
        Settings.Save("create_type", index);
    }

    public void SwitchSpeed(int index)
    {
        Statistic.LogEvent(Category, "Switch Speed", index == 1 ? "Fast" : "Slow");
        _speed = index > 0;
        Settings.Save("create_speed", index);
    }

    public void SwitchDouble(int index)
    {
        Statistic.LogEvent(Category, "Switch Double", index == 1 ? "Yes" : "No");
        _double = index > 0;
        Settings.Save("create_double", index);
    }

    /// <summary>
    /// Turning it on only opens the panel; _password does not change until the panel answers.
    /// </summary>
    public void SwitchPrivate(bool value)
    {
        Statistic.LogEvent(Category, "Switch Private", value ? "Yes" : "No");
        if (!value)
            SetPassword("");
        MainUI.SwitchPasswordPanel(value);
    }

    public void CreateGame()
    {
        Statistic.LogEvent(Category, "Create");
        if (!CanPayStake())
            return;

        // A slow long game with the cube, a stake of 100 and the password 1234 gives type 1,
        // password 1234, bet 100, cube true and fast false; without a password that key is left
        // out.
        var request = new TypedJson { ["type"] = _type };
        if (_password != "")
            request["password"] = _password;
        request["bet"] = _bet;
        request["cube"] = _double;
        request["fast"] = _speed;
        GameController.Request(GameController.CREATE, request.ToString());
    }

    protected override void Awake()
    {
        this.BackOpensMainTab();
        this.FollowServerChoice();
        // The label's text is written by SetPassword, so new translations need it run again with
        // the same password.
        this.ListenWhileShown(User.COMMAND, User.TRANS_APPLIED, () => SetPassword(_password));
        // Apply and cancel need no telling apart: cancel brings null, which clears the password
        // and turns the toggle off.
        this.ListenWhileShown(PasswordPanel.COMMAND, (_, password) => SetPassword(password ?? ""));
        this.OnLineWhileShown("bets", _ => LoadSliderData());
    }

    protected override void OnEnable()
    {
        MainUI.Head?.SetServerImage();
        Statistic.LogScreen(Category);
        SetPassword(Settings.Load("password"));
        Restore(_typeSwitch, "create_type", GameOption.Long);
        Restore(_speedSwitch, "create_speed", GameOption.Slow);
        Restore(_doubleSwitch, "create_double", GameOption.NoCube);
        LoadSliderData();
    }

    protected override void OnDisable()
    {
        Settings.Save("password", _password);
        MainUI.SwitchPasswordPanel(false);
        MainUI.HideServers();
    }

    /// <summary>
    /// Replays the stored choice as a click and does not write the fields itself, so they rely on
    /// the click raising Toggle and running the Switch handler. For create_type, 1 clicks left and
    /// any other number right.
    /// </summary>
    private static void Restore(ToogleButton choice, string key, GameOption left)
    {
        if (Settings.Load(key) == "")
            return;

        if (Settings.LoadInt(key) == left.Value)
            choice.LeftClick();
        else
            choice.RightClick();
    }

    private void SetPassword(string password)
    {
        _password = password;
        PrivateGame.IsOn = password != "";
        _privateLabel.Text =
            password == "" ? User.Translate["private_game"] : User.Translate.Format("password", password);
    }
}
