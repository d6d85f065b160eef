using System.Globalization;

namespace Duvarlin.Client;

/// <summary>A die on the table. It replays a recorded throw that ends on the value which the server rolled.</summary>
public sealed partial class Dice(int dieIndex) : Cube
{
    /// <summary>Raised when the die would rest on a checker; the payload lists the free places round it.</summary>
    public const string CORRECT_DICE = "CORRECT_DICE";

    /// <summary>How far round its resting place the die looks for checkers.</summary>
    private const float Clearance = 25;

    /// <summary>The depth of the centre of a die that lies on the board.</summary>
    private const float RestDepth = -25;

    private static readonly (int X, int Y)[] s_around =
        [(0, 0), (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (-1, 1), (1, -1)];

    private readonly List<XmlVector> _free = [];
    private RecordedThrow? _recording;
    private DiceCallback? _callback;
    private int _playIndex;
    private int _random;

    public delegate void DiceCallback();

    /// <summary>Tells the two dice apart.</summary>
    public int index { get; } = dieIndex;

    /// <summary>The value that the die shows or is about to show; 0 before its first throw.</summary>
    public int currentNumber { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The die lies in the last pose of its throw.</summary>
    public bool IsPlayed { get; private set; }

    /// <summary>Draws the recording for the next throw of that value, and returns its number.</summary>
    public int SetRandomRange(int number) =>
        RecordedThrow.Variants(number) is > 0 and var variants ? _random = Chance.Range(0, variants) : _random;

    /// <summary>Replays the recording drawn last, one frame to a frame, and then calls back.</summary>
    public void Play(int number, DiceCallback? callback = null)
    {
        // The opening throw draws no recording, and its face may have fewer than the face before it.
        if (_random >= RecordedThrow.Variants(number))
            _random = 0;
        (_callback, IsPlayed) = (callback, false);
        _settling?.Stop();
        Slant = 1;
        ShowFrame(Load(number, "Dice Load: "), 0);
        (_playIndex, IsPlaying) = (0, true);
    }

    /// <summary>Puts the die to rest on that value at once. A running replay still ends with its callback.</summary>
    public void PlayForce(int number)
    {
        if (number <= 0)
            return;
        SetRandomRange(number);
        var recording = Load(number, "Dice PlayForce: ");
        _playIndex = recording.Frames - 1;
        ShowFrame(recording, _playIndex);
        IsPlayed = true;
        Settle(at: 1);
    }

    protected override void Update()
    {
        if (!IsPlaying || _recording is null)
            return;
        if (_playIndex < _recording.Frames)
        {
            ShowFrame(_recording, _playIndex++);
            return;
        }
        (IsPlaying, IsPlayed) = (false, true);
        Restart(ref _settling, Tween(SettleTime, share => Settle(Ease.Out(share))));
        _callback?.Invoke();
    }

    // A throw that was cut off must not go on, and unlock the hints, at the next table.
    protected override void OnDisable() => IsPlaying = false;

    private RecordedThrow Load(int number, string report)
    {
        currentNumber = number;
        try
        {
            _recording = RecordedThrow.Load(number, _random);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or InvalidOperationException)
        {
            Statistic.LogException($"{report}{failure.Message}, stack: {failure.StackTrace}");
            _recording = RecordedThrow.Load(number, _random = 0);
        }
        CheckChipCollision(_recording.Positions[^1]);
        return _recording;
    }

    private void CheckChipCollision(XmlVector rest)
    {
        _free.Clear();
        foreach (var (x, y) in s_around)
        {
            var place = rest with { x = rest.x + x * Clearance, y = rest.y + y * Clearance };
            if (Parent is null || Physics.RaycastInto(Parent.ToScreen(new Vector2(place.x, place.y))) is not Chip)
                _free.Add(place);
        }
        if (_free.Count > 0 && _free.Count < s_around.Length)
            EventManager.SendEvent(CORRECT_DICE, index.ToString(CultureInfo.InvariantCulture), Utils.Serialize(_free));
    }

    private void ShowFrame(RecordedThrow recording, int frame)
    {
        var (position, rotation) = (recording.Positions[frame], recording.Rotations[frame]);
        LocalPosition = new Vector2(position.x, position.y);
        Elevation = Math.Max(0, RestDepth - position.z);
        Orientation = new Quaternion(rotation.x, rotation.y, rotation.z, rotation.w);
        ModelScale = recording.Scales[frame].x;
    }
}
