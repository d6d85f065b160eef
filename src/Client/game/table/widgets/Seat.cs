/*
 * Builds a seat from a vacancy picture, an avatar and a stack of signs, and switches it between
 * taken and empty. Show hides the vacancy and fills the avatar from a user's data; Clear resets
 * the avatar, hides the signs and brings the vacancy back. Fit adapts the seat to the size a table
 * layout asks for. Show does not touch Disconnect, InviteButton or Ready, so their state is set
 * separately.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>One player's place at the table: his avatar and the signs that appear on it.</summary>
public sealed class Seat : Node
{
    /// <summary>The signs are laid out for an avatar of this size, and scaled with the real one.</summary>
    private const float DesignSize = 250;

    private readonly Label _awaited = Translated(Style.Caption, "tour_wait").Wrapped();
    private readonly Node _signs;
    private readonly Node _vacancy;
    private Routine? _smiling;

    public Seat(int index, Action onTap, Action onInvite)
    {
        // Node names count from index except the avatar's, which counts from one: seat 0 holds
        // AvatarPlayer1.
        this.Sized(DesignSize).Named($"Seat{index}").With(
            _vacancy = Picture("user@4x").With(_awaited.AlongBottom(64, above: -64)),
            Avatar = new AvatarController(DesignSize, isGameMode: true)
                .Named($"AvatarPlayer{index + 1}").OnClick(onTap),
            _signs = Stack(
                Disconnect = Picture("seat_offline").Sized(200).Named($"Disconnect{index}"),
                InviteButton = Tappable(onInvite, Icon("seat_invite", 120)).Sized(206).Named($"InviteButton{index}"),
                Ready = Picture("seat_ready").Sized(96).At(Anchor.TopRight, 12, 8).Named($"Ready{index}"),
                Smile = new Image().Sized(92).Named($"Smile{index}")).Sized(DesignSize));
    }

    public AvatarController Avatar { get; }
    public Node Disconnect { get; }
    public Node InviteButton { get; }
    public Node Ready { get; }
    public Image Smile { get; }

    /// <summary>
    /// The avatar gets a real new size, while the signs keep their design size and are scaled: at
    /// 160 the factor is 0.64, so the 200-unit Disconnect appears 128 wide.
    /// </summary>
    public void Fit(float size, bool areCaptionsInside)
    {
        Size = Avatar.Size = new Vector2(size);
        Avatar.AreCaptionsInside = areCaptionsInside;
        // The waiting text hangs below the vacancy picture, where there is no room when captions
        // lie inside.
        _awaited.Active = !areCaptionsInside;
        _signs.Scale = new Vector2(size / DesignSize);
    }

    public void Show(TypedJson user)
    {
        _vacancy.Active = false;
        Avatar.SetAvatar(user["avatar"].Text);
        Avatar.SetFrame(user["frame"].Text);
        Avatar.SwitchPremium(user["dtp"].Text);
        Avatar.SetEpaulet(Utils.CalcEpaulet(user["score"].AsLong));
        // The power may be absent from the data and then counts as 0.
        Avatar.SetPower(user.Find("pw")?.AsInt ?? 0);
        Avatar.SetName(user["name"].Text);
        ShowMark(user);
        Avatar.SetAchieve(user["achieve"].Text);
    }

    /// <summary>
    /// A missing user, or an id that is not a number in int range, gives mark -1; "42" gives 42.
    /// </summary>
    public void ShowMark(TypedJson? user) => Avatar.SetMark(int.TryParse(user?["id"].Text, out var id) ? id : -1);

    public void Clear()
    {
        Avatar.ResetAll();
        HideSmile();
        Disconnect.Active = InviteButton.Active = Ready.Active = false;
        _vacancy.Active = true;
    }

    public void ShowSmile(Sprite? picture)
    {
        Smile.Sprite = picture;
        Restart(ref _smiling, PopSmile());
    }

    public void HideSmile()
    {
        // Without the stop a running PopSmile would go on posing a hidden picture. Before the
        // first smile there is no routine.
        _smiling?.Stop();
        Smile.Active = false;
    }

    /// <summary>
    /// Lasts 2.68 seconds in all: a quick pop, a slow swell and a fade. Each phase starts at the
    /// scale where the last one ended (2, then 2.2), so changing one end means changing the next
    /// start.
    /// </summary>
    private IEnumerator PopSmile()
    {
        Smile.Active = true;
        yield return Tween(0.08f, t => Pose(Ease.Lerp(1.3f, 2, t), Ease.Lerp(0.9f, 1, t)));
        yield return Tween(2.5f, t => Pose(Ease.Lerp(2, 2.2f, t), 1));
        yield return Tween(0.1f, t => Pose(Ease.Lerp(2.2f, 2.5f, t), 1 - t));
        Smile.Active = false;

        void Pose(float scale, float alpha) => (Smile.Scale, Smile.Alpha) = (new Vector2(scale), alpha);
    }
}
