/*
 * Turns the server's answer about a user into what the panel shows. Reset blanks the panel
 * whenever it is shown or hidden, and Fill then writes the name, figures, medals and grid.
 * LoadAvatar fetches the picture separately and checks on arrival that it is still the one wanted.
 * FillGrid leaves its results in _assets, _achieves and _collection, which the grid's rows and
 * ShowSmilePreview read later.
 */
using System.Globalization;

namespace Duvarlin.Client;

// Filling the panel from the server's answer.
public sealed partial class Profile
{
    /// <summary>
    /// The order gives each metal its slot in Medals and MedalCounts, and the names are also part
    /// of the answer's members, such as t_gold, and of the sprite names.
    /// </summary>
    private static readonly string[] s_metals = ["gold", "silver", "bronze"];

    private JSONNode _collection = JSONNode.Absent;
    private List<ProfileAsset> _assets = [];
    private List<string> _achieves = [];
    /// <summary>
    /// The picture wanted now. Reset makes it null, so one that arrives after the panel was hidden
    /// is dropped.
    /// </summary>
    private string? _avatarAddress;

    public void ShowSmilePreview(string collection)
    {
        // A row may hold a single item instead of a collection; it has no pieces to show.
        if (!_collection[collection].Has("items"))
            return;

        PreviewSmiles.LoadAsset(collection, _collection[collection]["items"]);
        PreviewSmiles.Active = true;
    }

    private void Reset()
    {
        (_isNoRefresh, _avatarAddress) = (false, null);
        Avatar.ResetAll();
        NameText.Text = "----";
        foreach (var figure in _figures.Values)
            figure.Text = "0";
        _medals.Active = false;
        FillGrid(JSONNode.Absent);
    }

    private void Fill(JSONNode info)
    {
        // A late answer about the user shown before must not stand above buttons that act on this one.
        if (info["id"].Text is { } id && id != UID)
            return;

        EmojiHelper.CheckAndParseEmoji(NameText, info["name"].Text);
        LoadAvatar(info["avatar"].Text);
        // Members missing from the answer keep the "0" that Reset wrote.
        foreach (var (member, figure) in _figures.Where(pair => info.Has(pair.Key)))
            figure.Text = member is "wins" or "wins_s" ? info[member].Value : Utils.FormatNumber(info[member].AsLong);

        // During a preview the frame or badge being tried on must outlast the answer.
        if (!_isNoRefresh)
        {
            Avatar.SetFrame(info["frame"].Text);
            Avatar.SetAchieve(info["achieve"].Text);
        }
        Avatar.SetPower(info["pw"].AsInt);
        Avatar.SwitchPremium(info["dtp"].Text);
        Avatar.SetEpaulet(Utils.CalcEpaulet(info["score"].AsInt));
        FillMedals(info);
        FillGrid(info);
    }

    /// <summary>Fetched at every showing, so that the profile always has the newest picture.</summary>
    private void LoadAvatar(string? address)
    {
        _avatarAddress = address;
        if (address is null or "" or "null")
        {
            Avatar.ShowPicture(null);
            return;
        }

        HTTP.GET(address, (code, _, body) =>
        {
            // If A was asked for and then B, A's late body finds B here and is ignored.
            if (address != _avatarAddress)
                return;

            var picture = code == HTTP.OK && body != null ? Sprite.Decode(body, address) : null;
            Avatar.ShowPicture(picture);
            // Only a body that could be decoded goes into the cache.
            if (picture != null)
                Utils.SaveAvatarCache(Utils.AvatarDigits(address), body!);
        });
    }

    private void FillMedals(JSONNode info)
    {
        // One medal of any metal shows the whole row, with the metals won zero times drawn
        // inactive.
        _medals.Active = s_metals.Any(metal => info[$"t_{metal}"].AsInt != 0);
        foreach (var (index, metal) in s_metals.Index())
        {
            var count = info[$"t_{metal}"].AsInt;
            Medals[index].Sprite = ImagesCache.GetSprite($"tour/champ_{(count > 0 ? metal : "inactive")}");
            MedalCounts[index].Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void FillGrid(JSONNode info)
    {
        var owned = info["assets"].Children.Select(name => name.Value).ToList();
        _collection = info["coll"];
        // A collection counts as complete when its own key is among the owned assets. Sets without
        // items are left out here, and if owned they come back below as single items.
        var collections = _collection.Members
            .Select(set => new ProfileAsset(set.Key, set.Value["items"].Count, IsActive: owned.Contains(set.Key)))
            .Where(set => set.Kinds > 0)
            .ToList();
        // With assets "hat" and "cats", and collections "cats" of 5 items and "dogs" of 2, the
        // list is cats (active), dogs (inactive, 2), hat.
        _assets =
            [.. collections, .. owned.Except(collections.Select(set => set.Id)).Select(id => new ProfileAsset(id))];
        _achieves = [.. info["achieves"].Children.Select(name => name.Value)];
        // Row i pairs asset i with achievement i, so five assets and three achievements need five
        // rows.
        ItemsContainer.SetData(Math.Max(_assets.Count, _achieves.Count));
    }
}
