namespace Duvarlin.Desktop;

/// <summary>Something of the device's that covers the app: it takes every touch and key, and Escape dismisses it.</summary>
internal abstract class Cover : Node, IKeyboardTarget
{
    private const float FadeIn = 0.15f;

    protected Cover() => this.Blocking();

    protected abstract void Dismiss();

    protected override void OnEnable()
    {
        Stage.Current.Keyboard.Focus = this;
        StartRoutine(Tween(FadeIn, t => Alpha = t));
    }
}
