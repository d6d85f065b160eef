namespace Duvarlin.Desktop;

/// <summary>
/// Something of the device's that covers the app: it takes every touch and key, and back dismisses it.
/// </summary>
internal abstract class Cover : Node, IKeyboardTarget
{
    private const float FadeIn = 0.15f;

    protected Cover() => this.Blocking();

    Vector2 IKeyboardTarget.CaretOnScreen => default;

    bool IKeyboardTarget.OnKey(KeyPress press)
    {
        if (press.Key == Key.Back)
            Dismiss();
        return true;
    }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnComposition(string text) { }

    void IKeyboardTarget.OnFocusLost() { }

    protected abstract void Dismiss();

    protected override void OnEnable()
    {
        Stage.Current.Keyboard.Focus = this;
        StartRoutine(Tween(FadeIn, t => Alpha = t));
    }

    protected override void OnDisable()
    {
        if (Stage.Current.Keyboard.Focus == this)
            Stage.Current.Keyboard.Focus = null;
    }
}
