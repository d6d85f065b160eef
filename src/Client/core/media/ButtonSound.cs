namespace Duvarlin.Client;

/// <summary>The sound that a control makes when it is pressed.</summary>
public static class ButtonSound
{
    public static T WithSound<T>(this T control, string sound = "btn") where T : Node
    {
        control.PointerDown += _ => SoundManager.Play(sound);
        return control;
    }
}
