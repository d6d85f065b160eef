/*
 * Lays out the form for a new table and joins its controls to the handlers in the rest of the
 * class. Building the form also assigns the get-only controls, so the constructor must build it
 * before it subscribes to the slider and the private toggle. The private label starts without text
 * and gets it from SetPassword when the menu is enabled.
 */
using static Duvarlin.Client.LobbyKit;

namespace Duvarlin.Client;

public sealed partial class CreateMenu
{
    private readonly ToogleButton _typeSwitch;
    private readonly ToogleButton _speedSwitch;
    private readonly ToogleButton _doubleSwitch;
    private readonly Label _privateLabel;

    public CreateMenu()
    {
        // The request hooks this menu's Hidden event, so the stakes can be asked for again at the
        // next showing.
        _stakes = new StakesRequest(this);
        Add(Form(
            StakeCard(BetText = Label(Style.Display), Slider = Kit.Slider().Named(nameof(Slider))),
            Section("game_type", _typeSwitch = Choice("Type", GameOption.Long, GameOption.Short, SwitchType)),
            Section("pace", _speedSwitch = Choice("Speed", GameOption.Slow, GameOption.Fast, SwitchSpeed)),
            Section("double", _doubleSwitch = Choice("Double", GameOption.NoCube, GameOption.Cube, SwitchDouble)),
            Card(Row(
                    Icon("icon_lock").Tinted(Palette.Brass),
                    _privateLabel = Label(Style.Body).Left().Grow(),
                    PrivateGame = Toggle().Named(nameof(PrivateGame))).Spaced(20).Padded(28, 0)).Tall(KeyHeight),
            PrimaryButton("create", CreateGame).Named("CreateButton")));
        Slider.Changed += CorrectSlider;
        PrivateGame.Changed += SwitchPrivate;
    }

    public Label BetText { get; }

    /// <summary>Its position is an index into the stakes.</summary>
    public Slider Slider { get; }

    public Toggle PrivateGame { get; }

    /// <summary>
    /// Passes on the option's stored value, not the side: left and right of the type switch give 1
    /// and 2, those of the speed switch 0 and 1.
    /// </summary>
    private static ToogleButton Choice(string name, GameOption left, GameOption right, Action<int> choose)
    {
        var choice = new ToogleButton(left.Segment().Wide(0), right.Segment().Wide(0)).Tall(KeyHeight);
        choice.ButtonLeft.Name = $"{name}1Button";
        choice.ButtonRight.Name = $"{name}2Button";
        choice.Toggle += side => choose((side == 0 ? left : right).Value);
        return choice;
    }
}
