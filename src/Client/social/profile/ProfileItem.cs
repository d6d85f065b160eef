using System.Globalization;

namespace Duvarlin.Client;

/// <summary>An item that a user owns, or a collection of which he holds that many kinds of piece.</summary>
/// <param name="IsActive">False for a collection that is not complete yet.</param>
public sealed record ProfileAsset(string Id, int Kinds = 0, bool IsActive = true);

/// <summary>One row of the profile's grid: an item on the left, an achievement on the right.</summary>
public sealed class ProfileItem : Node
{
    private const float IconSize = 96;

    private readonly Profile _profile;
    private string _coll = "";

    public ProfileItem(Profile profile)
    {
        _profile = profile;
        this.OnClick(ShowSmiles).With(
            IconAsset.At(Anchor.Left, x: 12),
            Counter.Sized(IconSize).At(Anchor.Left, x: 12),
            IconAchieve.At(Anchor.Right, x: -12));
    }

    public Image IconAsset { get; } = new Image().Sized(IconSize);
    public Image IconAchieve { get; } = new Image().Sized(IconSize);
    public Label Counter { get; } = new() { Font = Font.Bold, FontSize = 40, Shadow = true };

    public void FillItem(ProfileAsset? asset, string? achieve)
    {
        _coll = asset?.Id ?? "";
        var isUnfinished = asset is { IsActive: false };
        IconAsset.Sprite = ImagesCache.GetSprite("asset", asset?.Id, "icon");
        IconAsset.Color = Color.White.WithAlpha(isUnfinished ? 0.3f : 1);
        Counter.Text = isUnfinished ? asset!.Kinds.ToString(CultureInfo.InvariantCulture) : "";
        IconAchieve.Sprite = ImagesCache.GetSprite("achieve", achieve, "icon");
    }

    /// <summary>Shows the pieces of the collection in the row, if it is one.</summary>
    public void ShowSmiles() => _profile.ShowSmilePreview(_coll);
}
