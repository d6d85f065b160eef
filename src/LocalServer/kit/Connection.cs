namespace Duvarlin.LocalServer;

/// <summary>How far a connection has come.</summary>
internal enum Standing
{
    Stranger,

    /// <summary>Has answered the sign challenge.</summary>
    Guest,

    /// <summary>Is logged in.</summary>
    Player,
}

/// <summary>One client's line to a hall, as the features see it.</summary>
internal sealed partial class Connection
{
    private readonly World _world;

    public Hall Hall { get; }

    /// <summary>Who is logged in here. <see cref="Sessions"/> sets it.</summary>
    public Account? Account { get; set; }

    /// <summary>The language code of the client's hello.</summary>
    public string Language { get; set; } = "en";

    /// <summary>The key that the client has been asked to sign.</summary>
    public string? Challenge { get; set; }

    public bool IsConfirmed { get; set; }

    /// <summary>The hash of a provider identity that has no account yet.</summary>
    public string? NewIdentity { get; set; }

    public Captcha? Captcha { get; set; }

    public Standing Standing =>
        Account is not null ? Standing.Player : IsConfirmed ? Standing.Guest : Standing.Stranger;

    /// <summary>Queues a line. It leaves when the running turn has been committed, and never blocks.</summary>
    public void Send(string command, object? payload = null) => Send(Lines.Encode(command, payload));

    /// <summary>Queues a line that <see cref="Lines.Encode"/> made once for many readers.</summary>
    public void Send(byte[] line) => _world.Db.AfterCommit(() => Enqueue(new Queued(line, null)));

    /// <summary>
    /// Queues a line that <see cref="SharedLines"/> holds for this reader, who lets go of it once sent, or at once when
    /// the running turn is rolled back.
    /// </summary>
    public void Send(SharedLine line)
    {
        _world.Db.OnRollback(line.Release);
        _world.Db.AfterCommit(() => Enqueue(new Queued(line.Bytes, line)));
    }

    /// <summary>Sends "err" and, unlike a <see cref="Refusal"/>, lets the rest of the command stand.</summary>
    public void SendError(string code, object? parameters = null) =>
        Send("err", new { code, @params = parameters ?? new { } });
}
