namespace Duvarlin.Client;

/// <summary>A switch of two joined segments.</summary>
public class ToogleButton : LinearLayout
{
    public ToogleButton(Segment left, Segment right) : base(isRow: true)
    {
        Align = Align.Stretch;
        this.Tall(88).With(ButtonLeft = left.Named(nameof(ButtonLeft)), ButtonRight = right.Named(nameof(ButtonRight)));
        left.Activated += LeftClick;
        right.Activated += RightClick;
        _ = new ToggleButtonHover(this, left);
        _ = new ToggleButtonHover(this, right);
        Shown += () => ChangeColor(ActiveIndex);
    }

    /// <summary>A segment was clicked: 0 the left, 1 the right.</summary>
    public event Action<int>? Toggle;

    public Segment ButtonLeft { get; }

    public Segment ButtonRight { get; }

    /// <summary>The chosen segment. Setting it shows it, without raising <see cref="Toggle"/>.</summary>
    public int ActiveIndex
    {
        get;
        set => ChangeColor(field = value);
    }

    public void LeftClick() => Click(0);

    public void RightClick() => Click(1);

    /// <summary>Shows the left segment as chosen for 0, else the right one.</summary>
    public void ChangeColor(int index)
    {
        ButtonLeft.Show(index == 0, Face(index == 0 ? 2 : 1, "l"));
        ButtonRight.Show(index != 0, Face(index != 0 ? 2 : 1, "r"));
    }

    protected virtual string Face(int state, string side) => $"btn_stretch_{state}_{side}@2x";

    private void Click(int index)
    {
        ActiveIndex = index;
        Toggle?.Invoke(index);
    }
}
