namespace Duvarlin.Client;

/// <summary>The hint at one end of a list that loads more when it is pulled past that end and let go.</summary>
public sealed class PullToLoad : Node
{
    private const float HintPull = 0.05f;
    private const float ArmingPull = 0.1f;

    private readonly ScrollView _list;
    private readonly bool _isAtTop;
    private readonly Func<int> _factor;
    private readonly Action _load;
    private readonly Label _hint = Label(Style.Caption).Inactive();

    /// <param name="list">The list, which this node should lie over.</param>
    /// <param name="isAtTop">Which end it watches.</param>
    /// <param name="factor">About how many screens long the list is, since a pull is a share of its length.</param>
    /// <param name="load">Asks for the next page.</param>
    public PullToLoad(ScrollView list, bool isAtTop, Func<int> factor, Action load)
    {
        (_list, _isAtTop, _factor, _load) = (list, isAtTop, factor, load);
        Add(isAtTop ? _hint.AlongTop(40) : _hint.AlongBottom(40));
        list.Scrolled += OnScrollChange;
        list.Dropped += OnDrop;
    }

    private float Pull => (_isAtTop ? -1 : 1) * _list.Overscroll / Math.Max(_list.Range, _list.Size.Y) * _factor();

    /// <summary>Tells how far the list is pulled past its end.</summary>
    private void OnScrollChange()
    {
        _hint.Active = _list.IsHeld && Pull > HintPull;
        if (_hint.Active)
            _hint.Text = User.Translate[Pull > ArmingPull ? "leave_to_refresh" : "pull_to_load"];
    }

    /// <summary>Loads the next page if the list was let go far enough past its end.</summary>
    private void OnDrop()
    {
        if (Pull > ArmingPull)
            _load();
    }
}
