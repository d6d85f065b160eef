using System.Collections;

namespace Duvarlin.Client;

/// <summary>The two dice on the table: throws them, slides a used one away and brings it back.</summary>
public sealed partial class Dices : Node
{
    /// <summary>Raised by each die of a regular throw when it comes to rest.</summary>
    public const string UNLOCK_HL = "UNLOCK_HL";

    public const float OFFSET_CUBE_1 = 500;
    public const float OFFSET_CUBE_2 = 200;
    public const float DICE_OFFSET = 1200;

    private const float OpeningOffset = 400;
    private const float OpeningSoundDelay = 0.2f;
    private const float SlideInSeconds = 0.4f;

    private readonly IBoardGame _game;
    private readonly Node _dicesArea;
    private Routine? _slideIn;
    private bool _isDiceEffects = true;

    /// <summary>The dice shown are the far side's.</summary>
    private bool _isOnLeft;

    public Dices(IBoardGame game)
    {
        _game = game;
        Add(_dicesArea = new Node(D1Area, D2Area));
        EventManager.StartListening(Dice.CORRECT_DICE, OnCorrectDice);
    }

    public DieArea D1Area { get; } = new(1);

    public DieArea D2Area { get; } = new(2);

    public Dice d1 => D1Area.Die;

    public Dice d2 => D2Area.Die;

    private bool IsSlidingIn => _slideIn?.IsRunning == true;

    /// <summary>Makes these the dice of the turn, thrown or lying. The list is kept, and shortened as they are used.</summary>
    public void Show(List<int>? dices, int position, bool isDrop)
    {
        if (dices is not { Count: > 0 })
            return;
        _isOnLeft = position != Board.ViewSeat(_game.position);
        SetTurn(dices, isDrop);
        if (isDrop)
            Throw();
        else
            ShowLying();
    }

    /// <summary>The opening throw: the far side's die on the left, the near side's on the right.</summary>
    public void Rolls(int dice1, int dice2, int position)
    {
        StopSlideIn();
        (Dice1, Dice2) = Board.ViewSeat(position) == 0 ? (dice2, dice1) : (dice1, dice2);
        Launch(D1Area, -OpeningOffset, Dice1, null);
        Launch(D2Area, OpeningOffset, Dice2, null);
        Invoke(BoardSounds.Throw, OpeningSoundDelay);
    }

    /// <summary>
    /// Takes both dice off the table: sliding, or at once when forced. Their values go with them, so that nothing said
    /// of the turn that has passed lays a die again.
    /// </summary>
    public void Hide(bool isForced)
    {
        StopSlideIn();
        ForgetTurn();
        foreach (var area in new[] { D1Area, D2Area })
        {
            if (isForced || !IsShown)
                area.PutAway();
            else
                area.SlideAway();
        }
    }

    /// <summary>Puts the panel in its place.</summary>
    public void CheckPositions() => _dicesArea.OffsetMin = Vector2.Zero;

    /// <summary>One skin dresses both dice; two are seat 0's and seat 1's, for the opening throw.</summary>
    public void SetDiceType(int position, string? asset, string? asset2 = null)
    {
        var (far, near) = Board.ViewSeat(position) == 0 ? (asset2 ?? asset, asset) : (asset, asset2 ?? asset);
        DiceSkin.Apply(d1, far, _isDiceEffects);
        DiceSkin.Apply(d2, near, _isDiceEffects);
    }

    /// <summary>Dresses both dice in the user's own skin.</summary>
    public void ClearMaterial() => SetDiceType(0, User.Dice);

    protected override void OnEnable() => _isDiceEffects = DiceSkin.AreEffectsOn;

    private float PlaceOf(DieArea area) => area == D1Area
        ? _isOnLeft ? -OFFSET_CUBE_1 : OFFSET_CUBE_2
        : _isOnLeft ? -OFFSET_CUBE_2 : OFFSET_CUBE_1;

    private void Throw()
    {
        StopSlideIn();
        // The two dice of a double must not tumble in step.
        var first = d1.SetRandomRange(Dice1);
        while (d2.SetRandomRange(Dice2) == first && Dice1 == Dice2 && RecordedThrow.Variants(Dice2) > 1)
            continue;
        Launch(D1Area, PlaceOf(D1Area), Dice1, UnlockHints);
        Launch(D2Area, PlaceOf(D2Area), Dice2, UnlockHints);
        _slideIn = StartRoutine(MoveDices());
    }

    private static void UnlockHints() => EventManager.SendEvent(UNLOCK_HL);

    private static void Launch(DieArea area, float place, int value, Dice.DiceCallback? callback)
    {
        area.Place(place);
        area.StopDodging();
        area.Die.Active = value > 0;
        if (value > 0)
            area.Die.Play(value, callback);
    }

    private IEnumerator MoveDices()
    {
        yield return Tween(SlideInSeconds, t => _dicesArea.OffsetMin = new Vector2(0, DICE_OFFSET * (t - 1)));
        BoardSounds.Throw();
    }

    private void StopSlideIn()
    {
        _slideIn?.Stop();
        CheckPositions();
    }

    private void OnCorrectDice(string dice, string? positions)
    {
        var area = int.TryParse(dice, out var index) && index == d1.index ? D1Area : D2Area;
        area.DodgeTowards(Utils.Deserialize<List<XmlVector>>(positions ?? "")[0]);
    }
}
