namespace Duvarlin.Client;

/// <summary>Acts once when a finger has stayed on a node for a second.</summary>
public sealed class LongPressTrigger
{
    private const float holdTime = 1;

    public LongPressTrigger(Node control)
    {
        control.PointerDown += _ => control.Invoke(OnLongPress, holdTime);
        control.PointerUp += _ => control.CancelInvoke(OnLongPress);
        control.PointerExit += _ => control.CancelInvoke(OnLongPress);
    }

    public event Action? onLongPress;

    public void OnLongPress() => onLongPress?.Invoke();
}
