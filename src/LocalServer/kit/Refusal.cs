namespace Duvarlin.LocalServer;

/// <summary>
/// Thrown to answer a command with "err". Everything that the command had written, changed in an account or sent is
/// taken back; a feature's own fields are not, so check before changing them.
/// </summary>
internal sealed class Refusal(string code, object? parameters = null) : Exception(code)
{
    public string Code => Message;

    public object? Parameters => parameters;

    public static Refusal BadRequest(string member) => new("bad_request", new { member });
}
