using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>What all plug-ins share: the ways to answer the client.</summary>
internal abstract class Plugin
{
    private const int IdentityDigits = 48;

    // Kept, so that an answer which is still on its way when the run ends cannot reach a later scene.
    protected Stage Stage { get; } = Stage.Current;

    /// <summary>A random text that is drawn once for each data folder and kept with its secrets.</summary>
    protected string Identity(string key)
    {
        if (Stage.Host.Secrets.Get(key) is not { Length: > 0 } identity)
            Stage.Host.Secrets.Set(key, identity = RandomNumberGenerator.GetHexString(IdentityDigits, lowercase: true));
        return identity;
    }

    /// <summary>Sends one text to an operation of the client, which gets it in the next frame. Any thread.</summary>
    protected void Answer(string operation, string text = "") => Stage.Messages.Send(operation, text);

    /// <summary>A success in the JSON form that the gallery, share and store plug-ins use.</summary>
    protected void AnswerData(string name, JsonNode data) =>
        Answer("OnDataReceive", new JsonObject { ["name"] = name, ["data"] = data }.ToJsonString());

    /// <summary>A failure in that form.</summary>
    protected void AnswerError(string name, string code) => Answer(
        "OnDataReceive",
        new JsonObject { ["name"] = name, ["error"] = new JsonObject { ["code"] = code } }.ToJsonString());
}
