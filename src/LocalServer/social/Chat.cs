namespace Duvarlin.LocalServer;

/// <summary>Private conversations between friends: texts, paid pictures and the notices of gifts.</summary>
internal sealed class Chat
{
    /// <summary>In coins.</summary>
    public const int PicturePrice = 1;

    public const int PageSize = 20;
    public const int LongestText = 255;
    public const int MostPictureBytes = 2 * 1024 * 1024;

    /// <summary>How many of one player's pictures may wait to be read at once.</summary>
    public const int MostWaitingPictures = 2;

    private const int PictureIdLength = 24;
    private const string Failed = "send_user_msg_failed";

    private readonly World _world;
    private readonly Mailboxes _mail;
    private readonly Friends _friends;
    private readonly Dictionary<long, int> _waiting = [];

    public Chat(World world, Mailboxes mail, Friends friends)
    {
        (_world, _mail, _friends) = (world, mail, friends);
        world.Router.On("get_conversation", SendPage);
        world.Router.On("send_user_msg", ReceiveText);
        world.Router.On("img_msg", ReceivePicture, longestLine: Router.LineWith(MostPictureBytes), screen: CanTake);
        world.Router.On("get_img", SendPicture);
        world.Router.On("delete_msg", DeleteMessage);
        world.Router.On("delete_conversation", DeleteConversation);
        world.Router.On("msg_readed",
            request => mail.MarkRead(request.Account, world.Accounts.Get(request.Long("id"))));
    }

    /// <summary>Adds a message to a conversation and tells both sides, by a push if the recipient is away.</summary>
    /// <param name="from">The sender.</param>
    /// <param name="to">The recipient, who need not be a friend.</param>
    /// <param name="kind">One of the kinds of <see cref="Message"/>.</param>
    /// <param name="text">Shown for a plain text and for a present; the push quotes it for every kind.</param>
    /// <param name="payload">What the kind needs besides the text.</param>
    public Message Post(Account from, Account to, string kind, string text, string payload = Message.None)
    {
        var message = _mail.Add(from, to, new Message(0, from.Id, text, kind, payload, _world.Now));
        from.Send("user_msg", message);
        to.Send("user_msg", message);
        if (!to.IsOnline)
        {
            _world.Push.Send(to, new
            {
                type = "user_msg",
                alert = $"{from.Name}: {text}",
                from_id = from.Id,
                from_name = from.Name,
                from_avatar = from.Avatar,
            });
        }
        return message;
    }

    private void SendPage(Request request)
    {
        var (owner, partner) = (request.Account, _world.Accounts.Get(request.Long("id")));
        var begin = !request.Has("msg_id");
        var data = _mail.Page(owner, partner, begin ? long.MaxValue : request.Long("msg_id"), PageSize);
        var users = new[] { owner, partner }.Distinct().ToDictionary(user => user.Id, user => user.Summary);
        request.Reply("conversation", new { begin, users, data });
    }

    private void ReceiveText(Request request)
    {
        var to = Recipient(request, "to");
        var text = request.Text("msg", int.MaxValue).Trim();
        if (text.Length is 0 or > LongestText)
            throw new Refusal(Failed);
        Post(request.Account, to, Message.None, Directions.Closed(text));
    }

    // What is refused here is refused before the picture in the line is decoded, which the router does only after.
    private void CanTake(Request request)
    {
        _ = Recipient(request, "id");
        if (_waiting.GetValueOrDefault(request.Account.Id) >= MostWaitingPictures)
            throw new Refusal(Failed);
    }

    // Screened by CanTake in the same turn. The picture is decoded on a worker, and paid for and posted once it has
    // been read, if the two are friends still.
    private void ReceivePicture(Request request)
    {
        var (from, to) = (request.Account.Id, request.Long("id"));
        var upload = request.Base64("payload");
        if (upload.Length > MostPictureBytes)
            throw new Refusal(Failed);

        _ = _world.Workers.TryQueue(request, upload.Length,
            () => Pictures.Reencoded(upload, Configuration.ChatImageSize),
            picture => PostPicture(from, to, picture), () => PostPicture(from, to, picture: null))
            ?? throw new Refusal(Failed);
        _waiting[from] = _waiting.GetValueOrDefault(from) + 1;
    }

    /// <summary>Without a picture, refuses the one that was waiting. Either way gives back its place.</summary>
    private void PostPicture(long fromId, long toId, byte[]? picture)
    {
        if (--_waiting[fromId] == 0)
            _waiting.Remove(fromId);
        if (picture is null || _world.Accounts.Find(fromId) is not { } from || _world.Accounts.Find(toId) is not { } to
            || !_friends.AreFriends(from, to))
        {
            throw new Refusal(Failed);
        }

        _world.Wallet.Debit(from, Currency.Coins, PicturePrice, "chat picture");

        // Clients cache a picture by its id for good, so an id is never used twice, even by a fresh database.
        var id =
            $"{_world.Now.ToUnixTimeMilliseconds():x}{_world.Random.GetHexString(PictureIdLength, lowercase: true)}";
        _mail.Attach(Post(from, to, Message.Image, "📷", id), picture);
    }

    private Account Recipient(Request request, string member) =>
        _world.Accounts.Find(request.Long(member)) is { } to && _friends.AreFriends(request.Account, to)
            ? to
            : throw new Refusal(Failed);

    private void SendPicture(Request request)
    {
        var id = request.Text("id");
        if (!_mail.HoldsPicture(request.Account, id))
            throw new Refusal("no_such_picture");

        // Those who ask for a picture again, or a friend who asks for it too, share one line while it waits.
        request.Connection.Send(_world.SharedLines.Get($"img {id}",
            copy => _mail.WithPicture(id, data => Lines.Encode("img", new { id, data }, copy))));
    }

    /// <summary>One's own message is taken back from both sides; another's only leaves one's own.</summary>
    private void DeleteMessage(Request request)
    {
        var (owner, id) = (request.Account, request.Long("msg_id"));
        var place = _mail.Locate(owner, id) ?? throw new Refusal("no_such_message");
        var partner = _world.Accounts.Get(place.Partner);
        Withdraw(owner, partner, id);
        if (place.Sender == owner.Id)
            Withdraw(partner, owner, id);
    }

    private void Withdraw(Account owner, Account partner, long id)
    {
        _mail.Remove(owner, partner, id);

        // From the owner himself, or his client would announce the notice as new mail.
        owner.Send("user_msg", new Message(id, owner.Id, "", Message.None, Message.None, _world.Now));
    }

    private void DeleteConversation(Request request)
    {
        _mail.RemoveAll(request.Account, _world.Accounts.Get(request.Long("friend_id")));
        request.Reply("delete_conversation_success", new { });
    }
}
