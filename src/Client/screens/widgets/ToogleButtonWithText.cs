namespace Duvarlin.Client;

/// <summary>A switch of two separate, labelled segments.</summary>
public sealed class ToogleButtonWithText : ToogleButton
{
    public ToogleButtonWithText(Segment left, Segment right) : base(left, right) => Gap = 16;

    protected override string Face(int state, string side) => $"btn_stretch_{state}@2x";
}
