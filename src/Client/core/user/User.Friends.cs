namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>The records {"user": {"id", ...}, "kind"} that the friends screen has received in this run.</summary>
    public static List<JSONNode> Friends { get; } = [];

    /// <summary>Replaces the record of the same user and returns true, or appends it and returns false.</summary>
    public static bool UpdateFriend(JSONNode record)
    {
        var index = IndexOfFriend(record["user"]["id"].AsInt);
        if (index < 0)
            Friends.Add(record);
        else
            Friends[index] = record;

        return index >= 0;
    }

    public static void DeleteFriend(int id)
    {
        if (IndexOfFriend(id) is >= 0 and var index)
            Friends.RemoveAt(index);
    }

    /// <summary>"FRIEND", "REQUEST" or "INVITE"; empty for a stranger.</summary>
    public static string FindUserStatus(int id) =>
        IndexOfFriend(id) is >= 0 and var index ? Friends[index]["kind"].Value : "";

    public static JSONNode? FindUserById(string id) => Friends.Find(record => record["user"]["id"].Text == id);

    public static void SaveFriendsList() =>
        Settings.Save("friends_list", Utils.Serialize(Friends.ConvertAll(record => record.ToString())));

    public static void ClearFriends()
    {
        Friends.Clear();
        SaveFriendsList();
    }

    private static int IndexOfFriend(int id) => Friends.FindIndex(record => record["user"]["id"].AsInt == id);
}
