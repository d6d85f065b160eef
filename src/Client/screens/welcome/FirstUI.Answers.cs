/*
 * Handles what the server answers during the welcome: OnAuth takes the authorization codes and
 * OnCommand the refusals among the server's lines. A confirmed connection asks for a captcha, and
 * the reply sets _isNeedCaptcha, which later decides how Register sends the request. OnAuth is
 * subscribed through a main-thread wrapper; OnCommand is not, so it hands its own work on the
 * screen to MainRunner.
 */
namespace Duvarlin.Client;

// What the server says while the player is being welcomed, the captcha included.
public sealed partial class FirstUI
{
    public static void RefreshCaptcha()
    {
        if (!RequireNetwork())
            return;

        Connector.SendCommand("get_captcha");
        Statistic.LogEvent(Category, "Refresh captcha");
    }

    private void OnAuth(string code, string? data)
    {
        switch (code)
        {
            case Auth.IS_CAPTCHA:
                OnCaptcha(data ?? "");
                break;
            case Auth.CAPTCHA_NQ:
                Navigator.ShowNotice("captcha_not_queried");
                break;
            case Auth.CAPTCHA_WRONG:
                // DoneCaptcha hid the card when the code was entered, so it has to come back for
                // another try.
                Captcha.Active = true;
                Navigator.ShowNotice("captcha_wrong");
                break;
            case Auth.CONFIRMED:
                Navigator.SwitchLoader(false);
                RefreshCaptcha();
                break;
            case Auth.AUTHORIZED:
                Navigator.SwitchLoader(false);
                UnfocusBoxes();
                Utils.IsFirstLaunch("false");
                Navigator.Show(MainUI.SCREEN_ID, true);
                break;
            case Auth.USERS_LIST:
                OfferStoredAccounts(User.CachedUsers.Length > 0);
                break;
        }
    }

    /// <summary>
    /// Hears the server's lines as they arrive; of them only a refused name and a refused registration are the
    /// welcome's to answer.
    /// </summary>
    private void OnCommand(string command, string? data)
    {
        if (command != "err")
            return;

        switch (JSONNode.Parse(data)["code"].Value)
        {
            case "name_wrong":
                MainRunner.InvokeAsync(() =>
                {
                    // Passing the empty text through OnInputChange also clears the saved tmp_name,
                    // from which SetName would otherwise restore the refused name.
                    OnInputChange(NameText.Text = "");
                    Navigator.ShowNotice("warning_input_name");
                });
                break;
            case "too_many_registrations":
                // The name was fine: it stays, for a try a minute later.
                MainRunner.InvokeAsync(() => Navigator.ShowNotice("too_many_registrations"));
                break;
        }
    }

    private void OnCaptcha(string address)
    {
        // The literal text "null" means that no captcha is asked for. Anything else makes one
        // required and is used as the picture's address.
        Captcha.Active = _isNeedCaptcha = address != "null";
        if (!_isNeedCaptcha)
            return;

        CaptchaText.Text = "";
        CaptchaText.Focus();
        WebPicture.Fetch(address, (picture, _) => CaptchaImage.Sprite = picture);
    }

    private void DoneCaptcha()
    {
        CaptchaText.Unfocus();
        Captcha.Active = false;
    }

    private void OfferStoredAccounts(bool areThereAny)
    {
        // The list and the name box take turns. Closing the list brings the box back through
        // OnListClose.
        UserList.Active = areThereAny;
        NameText.Active = !areThereAny;
        if (!areThereAny)
            NameText.Focus();
    }
}
