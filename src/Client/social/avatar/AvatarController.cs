using System.Globalization;

namespace Duvarlin.Client;

/// <summary>
/// Shows a user wherever one is listed: the round picture with its frame and badges and, for a seat of the table, the
/// name, mark, step counter and move timer. It knows no users; callers hand it each thing to show.
/// </summary>
public sealed partial class AvatarController : Node
{
    private const int PowerStep = 7;
    private const int HighestPower = 28;

    /// <param name="size">The picture's diameter; for a seat, that of the timer ring around it.</param>
    /// <param name="isGameMode">True for the two seats of the game table.</param>
    public AvatarController(float size, bool isGameMode = false)
    {
        IsGameMode = isGameMode;
        this.Sized(size);
        Build();
        ResetAll();
    }

    public bool IsGameMode { get; }

    /// <summary>Shows everything that a user object of the server has for the widget.</summary>
    public void SetUser(JSONNode user)
    {
        SetAvatar(user["avatar"].Text);
        SetFrame(user["frame"].Text);
        SetAchieve(user["achieve"].Text);
        SwitchPremium(user["dtp"].Text);
        SetPower(user["pw"].AsInt);
        SetEpaulet(Utils.CalcEpaulet(user["score"].AsInt));
    }

    public void SetFrame(string? name) =>
        ShowOrHide(Frame, name == "frame_classic" ? null : ImagesCache.GetSprite("asset", name, "frame"));

    public void SetAchieve(string? name) =>
        ShowOrHide(Achieve, name == "no_achieve" ? null : ImagesCache.GetSprite("achieve", name, "frame"));

    public void SwitchPremium(string? dtp) => Premium.Active = Utils.IsUserPremium(dtp);

    public void SetPower(int value) => ShowOrHide(PowerImage, value < PowerStep
        ? null
        : ImagesCache.GetSprite($"pw_light_{Math.Min(value, HighestPower) / PowerStep * PowerStep}"));

    /// <summary>Shows the level badge in mode 0, and hides it in any other.</summary>
    public void SetEpaulet(User.Epaulet epaulet, int mode = 0)
    {
        ShowOrHide(LevelImage, mode == 0 ? ImagesCache.GetSprite(epaulet.image) : null);
        LevelScore.Text = mode == 0 ? epaulet.level : "";
        SetLevelColor(epaulet);
        LevelScore.FontSize = epaulet.level == "∞" ? 19 : 17;
    }

    public void SetMark(int id)
    {
        var mark = Marks.GetMark(id);
        (Mark.Text, Mark.Color) = (mark.Text, mark.Color);
    }

    public void SetName(string? name) => EmojiHelper.CheckAndParseEmoji(NameText, name);

    public void SetSteps(int steps, int penalty) => Steps.Text = (steps, penalty) switch
    {
        (0, _) => "",
        (_, 0) => steps.ToString(CultureInfo.InvariantCulture),
        _ => FormattableString.Invariant($"{steps} / {penalty}"),
    };

    /// <summary>Back to the default picture without badges; a seat then shows nothing at all.</summary>
    public void ResetAll()
    {
        _path = null;
        ShowPicture(null);
        if (IsGameMode)
            SetPictureShown(false);
        NameText.Text = Mark.Text = Steps.Text = "";
        Frame.Active = Premium.Active = Achieve.Active = PowerImage.Active = false;
        SetEpaulet(Utils.CalcEpaulet(0), mode: 1);
        SwitchTimer(0);
    }

    private static void ShowOrHide(Image image, Sprite? sprite) =>
        (image.Sprite, image.Active) = (sprite, sprite != null);

    private void SetLevelColor(User.Epaulet epaulet) => LevelScore.Color = epaulet.TextColor;
}
