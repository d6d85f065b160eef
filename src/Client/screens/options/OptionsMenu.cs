/*
 * Handles what the player does on the options page and keeps it in step with the user's data.
 * OnEnable asks for the stored accounts once and fills the page from what is cached; when the
 * answer comes, OnAuth fills it again. Because FillAll can therefore run several times in one
 * showing, it must not add languages twice or overwrite a name being typed. A new name is sent
 * when the keyboard closes, and choosing a language leads back to the home menu.
 */
namespace Duvarlin.Client;

/// <summary>The player's name and picture, the local switches, the language and the other stored accounts.</summary>
public sealed partial class OptionsMenu : Node
{
    public const int SCREEN_ID = 507;

    private const string Category = "Options";

    /// <summary>
    /// The name last shown from User or last sent; ChangeName compares with it to tell a real
    /// change.
    /// </summary>
    private string _previousName = "";
    private bool _isTokensLoaded;
    /// <summary>
    /// Row i of _tokensContainer shows element i, so the rows and this array must be replaced
    /// together, as FillAccounts does.
    /// </summary>
    private CacheUser[] _accounts = [];

    public void ChangeAvatar()
    {
        NameText.Unfocus();
        // Raised while the gallery is open and lowered in its callback, or by OnDisable if the
        // page closes first.
        MainUI.IsHoverFlag = true;
        Statistic.LogEvent(Category, "Change avatar");
        Gallery.Choose(path =>
        {
            // A picture that could not be prepared gives null, and the avatar stays as it is.
            if (Utils.PreparePicked(path, Utils.PrepareForAvatar) is { } picture)
                User.UpdateAvatar(picture);
            MainUI.IsHoverFlag = false;
        });
    }

    public static void CopyId()
    {
        Statistic.LogEvent(Category, "Copy ID");
        Toast.Show(User.Translate["id_copied"]);
        Clipboard.Save(User.RID);
    }

    public void SwitchLanguagesView(bool value)
    {
        Statistic.LogEvent(Category, "Switch language", value ? "Open" : "Close");
        Languages.Active = value;
        NameText.Unfocus();
    }

    protected override void Awake()
    {
        // These two listen whether or not the page is shown, so a sign-in result or a refused name
        // still gets through after the player has left. The next two work while it is shown.
        EventManager.StartListening(Cloud.COMMAND, OnCloudAction);
        EventManager.StartListening(Connector.COMMAND, OnCommand);
        this.ListenWhileShown(LanguageItem.SELECT_LANG, onSelectLang);
        this.ListenWhileShown(Auth.COMMAND, Auth.USERS_LIST, OnAuth);

        // User hears each line before any screen does, so its state is already new here.
        this.OnServerLine("uu", _ => ShowAccounts());
    }

    protected override void OnEnable()
    {
        NameText.KeyboardShown += OnKeyboardShow;
        if (!_isTokensLoaded)
            Auth.RequestTokensInfo();
        _isTokensLoaded = true;
        FillAll();
    }

    protected override void OnDisable()
    {
        Connector.SwitchPinger(true);
        // Taken off before Unfocus below, so that a keyboard closing because the page goes away
        // does not send a half-typed name.
        NameText.KeyboardShown -= OnKeyboardShow;
        MainUI.IsHoverFlag = false;
        NameText.Unfocus();
        Languages.Active = false;
        // Emptied so that the next FillAll builds the rows anew, with the mark on the language
        // current by then.
        _languagesContainer.DestroyChildren();
    }

    private void FillAll()
    {
        FillAccounts(User.CachedUsers);
        // Skipped on a second fill within one showing, when the rows are already there.
        if (_languagesContainer.Children.Count == 0)
        {
            foreach (var code in App.Languages)
                AddLanguage(code, User.Languages.GetValueOrDefault(code, LanguageItem.NoFlag));
        }

        _version.Text = User.Translate.Format("app_version", App.Version);
        _rid.Text = User.Translate.Format("your_id", User.RID);
        LoadSwitches();
        LoadProviders();
        Statistic.LogScreen(Category);

        // The accounts may arrive while the player is typing.
        if (!NameText.IsFocused)
            NameText.Text = _previousName = User.Name;
    }

    private void FillAccounts(CacheUser[] accounts)
    {
        _accounts = accounts;
        // One account leaves nothing to choose, so the list is hidden and the loop below adds no
        // rows.
        _tokensList.Active = accounts.Length > 1;
        _tokensContainer.DestroyChildren();
        for (var i = 0; _tokensList.Active && i < accounts.Length; i++)
            _tokensContainer.Add(new TokenItem());
        ShowAccounts();
    }

    private void ShowAccounts()
    {
        // Each row also gets the account after its own. With three accounts, row 2 asks for index
        // 3, which is out of range and gives the default value instead of throwing.
        foreach (var (i, row) in _tokensContainer.Children.OfType<TokenItem>().Index())
            row.FillItem(User.AsNow(_accounts[i]), _accounts.ElementAtOrDefault(i + 1));
    }

    private void AddLanguage(string code, string flag)
    {
        var row = new LanguageItem();
        _languagesContainer.Add(row);
        row.FillLanguage(code, flag);
    }

    private void onSelectLang(string code, string? data)
    {
        Languages.Active = false;
        // User.Language was set by the tapped row before the event, so this loads the new
        // language, and the home menu opens afterwards.
        User.ApplyTranslate();
        Navigator.Show(MainMenu.SCREEN_ID, true);
    }

    /// <summary>The stored accounts are known afresh.</summary>
    private void OnAuth()
    {
        if (IsShown)
            FillAll();
    }

    private void OnKeyboardShow(bool isShown, int height)
    {
        if (!isShown)
            DoneText();
    }

    /// <summary>The name is sent when the keyboard goes, whichever key closed it.</summary>
    private void DoneText() => ChangeName(NameText.Text.Trim());

    private void ChangeName(string name)
    {
        // The text arrives trimmed, so a name of spaces alone counts as empty; it and an unchanged
        // name send nothing.
        if (name.Length == 0 || name == _previousName)
            return;

        Statistic.LogEvent(Category, "Change name");
        Navigator.SwitchLoader(true, User.Translate["name_update"]);
        // Set before the sending, so closing the keyboard again on the same text does not send it
        // twice.
        _previousName = name;
        User.UpdateName(name);
    }

    private static void OnCommand(string command, string? data)
    {
        // The data is parsed just for "err", as the && stops at any other command.
        if (command == "err" && JSONNode.Parse(data)["code"].Value == "name_wrong")
            MainRunner.InvokeAsync(() => Navigator.ShowNotice("warning_input_name"));
    }

    private void OnPointerDown()
    {
        MainUI.CloseProfile();
        Languages.Active = false;
        NameText.Unfocus();
    }
}
