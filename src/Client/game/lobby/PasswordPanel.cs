/*
 * Collects a code and answers with an event. Keypad and keyboard both end in SetDigit or
 * ClearDigit, which pass the new code to ShowCode, where it is stored and drawn. The fourth digit
 * sends PASSWORD_APPLY with the code, while Close sends PASSWORD_CANCEL with null; either way
 * Answer then deactivates the panel. Enabling locks the main screen and hooks the keyboard, and
 * disabling undoes both.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>
/// The pad for a private game's four digits. It locks the main screen and goes away with the last digit.
/// </summary>
public sealed partial class PasswordPanel : Node
{
    public const string COMMAND = "PWP_CMD";
    public const string PASSWORD_APPLY = "PWA";
    public const string PASSWORD_CANCEL = "PWC";

    private const int Digits = 4;

    private string _code = "";

    public void SetDigit(int value)
    {
        ShowCode(_code + value.ToString(CultureInfo.InvariantCulture));
        if (_code.Length == Digits)
            ApplyPassword();
    }

    public void ClearDigit()
    {
        // Erasing with nothing entered counts as cancelling.
        if (_code == "")
            Close();
        else
            ShowCode(_code[..^1]);
    }

    public void ApplyPassword() => Answer(PASSWORD_APPLY, _code);

    public void Close() => Answer(PASSWORD_CANCEL, null);

    protected override void OnEnable()
    {
        EventManager.SendEvent(MainUI.COMMAND, MainUI.LOCK, null);
        ShowCode("");
        Stage.Current.Keyboard.Typed += OnTyped;
        Stage.Current.Keyboard.KeyPressed += OnKey;
    }

    protected override void OnDisable()
    {
        Stage.Current.Keyboard.Typed -= OnTyped;
        Stage.Current.Keyboard.KeyPressed -= OnKey;
        EventManager.SendEvent(MainUI.COMMAND, MainUI.UNLOCK, null);
    }

    private void Answer(string code, string? digits)
    {
        EventManager.SendEvent(COMMAND, code, digits);
        Active = false;
    }

    private void OnTyped(string text)
    {
        // The count to take is fixed before the loop, so with 9 entered, typing 12345 adds 1, 2
        // and 3, applies 9123 and drops the rest.
        foreach (var digit in text.Where(char.IsAsciiDigit).Take(Digits - _code.Length))
            SetDigit(digit - '0');
    }

    private void OnKey(KeyPress press)
    {
        if (press.Key == Key.Backspace)
            ClearDigit();
    }

    private void ShowCode(string code)
    {
        _code = code;
        // With 12 entered, the first two boxes show 1 and 2 and the third gets the Felt outline;
        // at four digits no box matches.
        foreach (var (index, (box, digit)) in _fields.Index())
        {
            digit.Text = index < code.Length ? code[index].ToString() : "";
            box.Outline = index == code.Length ? Palette.Felt : s_rim;
        }
    }
}
