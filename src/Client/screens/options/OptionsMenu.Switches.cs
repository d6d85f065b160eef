/*
 * Declares the option rows and the methods that set them from code. A tap, a SwitchX call and
 * LoadSwitches all end in OptionSwitch.Switch, so each of them runs the effect, stores the value,
 * moves the toggle and logs it. A row without its own Default counts as on while nothing is
 * stored.
 */
namespace Duvarlin.Client;

// The ten local switches. Each is a stored flag that the part of the client which it governs reads for itself.
public sealed partial class OptionsMenu
{
    /// <summary>
    /// The key says mute, but a stored true means that the sound is on: SetVolume turns true into 1
    /// and false into 0.
    /// </summary>
    public OptionSwitch Sounds { get; } =
        new("settings_mute", "Sounds", "icon_sound", "sound_mute") { Effect = SetVolume };

    public OptionSwitch Smiles { get; } = new("settings_smiles", "Smiles", "icon_face", "smiles_on");

    public OptionSwitch Animations { get; } = new("settings_animations", "Animations", "icon_sparkle", "animations_on");

    public OptionSwitch Vibro { get; } = new("settings_vibro", "Vibro", "icon_vibration", "vibro_mute");

    public OptionSwitch AutoThrow { get; } = new("settings_throw", "Throw", "icon_die", "auto_throw");

    public OptionSwitch Double { get; } = new("settings_double", "Double", "icon_times_two", "double_on");

    public OptionSwitch Highlight { get; } = new("settings_hl", "Highlight", "icon_bulb", "highlight_on");

    /// <summary>
    /// True means that the player refuses the sync, hence the default of false. The row is
    /// inactive, yet LoadSwitches still loads and stores it with the others.
    /// </summary>
    public OptionSwitch Sync { get; } =
        new("settings_nosync", "Sync", "icon_share", "no_sync_icloud")
        {
            Default = false,
            Effect = AskAboutSyncAgain,
            Active = false,
        };

    public OptionSwitch Asset { get; } =
        new("settings_asset", "Asset", "icon_own_board", "my_asset") { Default = false };

    public OptionSwitch DiceEffects { get; } = new("settings_effects", "Effects", "icon_flame", "dice_effects");

    /// <summary>The rows, in the order in which an opening stores them all.</summary>
    private OptionSwitch[] Switches =>
        [Sounds, Smiles, Animations, Vibro, AutoThrow, Double, Highlight, Sync, Asset, DiceEffects];

    public void SwitchSmiles(bool value) => Smiles.Switch(value);

    public void SwitchAnimations(bool value) => Animations.Switch(value);

    public void SwitchVibro(bool value) => Vibro.Switch(value);

    public void SwitchThrow(bool value) => AutoThrow.Switch(value);

    public void SwitchDouble(bool value) => Double.Switch(value);

    public void SwitchHighlight(bool value) => Highlight.Switch(value);

    public void SwitchSync(bool refuses) => Sync.Switch(refuses);

    public void SwitchMyAsset(bool value) => Asset.Switch(value);

    public void SwitchDiceEffects(bool value) => DiceEffects.Switch(value);

    /// <summary>Shows every stored value, and stores it back in its standard form.</summary>
    private void LoadSwitches()
    {
        // Loading is a full Switch, not just a display: opening the options also applies the
        // stored volume and logs one event for each row.
        foreach (var option in Switches)
            option.Load();
    }

    /// <summary>
    /// Static, because a property initializer cannot refer to an instance method.
    /// </summary>
    private static void SetVolume(bool isOn) => SoundManager.Volume = isOn ? 1 : 0;
}
