/*
 * Passes requests to the plug-in by static calls and raises its later answers as static events, to
 * which Billing subscribes in Wake. A purchase runs from Buy to OnVerify, then to the game server,
 * and Finish follows once the server has confirmed it. Answers that come while an event has no
 * subscriber are lost, so Wake has to run before the first request.
 */
namespace Duvarlin.Client;

/// <summary>The bridge to the device's store plug-in.</summary>
public sealed class Billing2 : JsonPlugin
{
    public const string TYPE_LIST = "LIST";
    public const string TYPE_PURCHASE = "PURCHASE";
    public const string TYPE_CANCEL = "CANCEL";

    /// <summary>
    /// Billing turns BUY_FAIL, CANT_BUY, FINISH_FAIL and CHECK_FINISHED_FAIL into its own errors;
    /// for the others it only lowers the loader and uncovers the screen.
    /// </summary>
    public const string REQUEST_FAIL = "REQUEST_FAIL";
    public const string BUY_FAIL = "BUY_FAIL";
    public const string CANT_BUY = "CANT_BUY";
    public const string EMPTY_LIST = "EMPTY_LIST";
    public const string FINISH_FAIL = "FINISH_FAIL";
    public const string RESTORE_FAIL = "RESTORE_FAIL";
    public const string CHECK_FINISHED_FAIL = "CHECK_FINISHED_FAIL";
    public const string ACKNOWLEDGE_FAIL = "ACKNOWLEDGE_FAIL";

    private const string Plugin = "billing2";

    public static event Action<TypedJson>? OnList;

    public static event Action? OnCancel;

    public static event Action<string>? OnFail;

    /// <summary>A purchase has been paid for, now or in an earlier run, and awaits the game server.</summary>
    public static event Action<TypedJson>? OnVerify;

    /// <summary>Asks for the products that the game server's reply names.</summary>
    public static void Request(string purchaseIds) => Plugins.Call(Plugin, "request", purchaseIds);

    public static void Buy(string productId) => Plugins.Call(Plugin, "buy", productId);

    public static void Finish(string orderId) => Plugins.Call(Plugin, "finish", orderId);

    protected override void OnData(TypedJson answer)
    {
        // The data field holds JSON as text, so it is parsed a second time before its type can be
        // read. Types without a case are ignored.
        var message = TypedJson.Parse(answer["data"].Value);
        switch (message["type"].Value)
        {
            case TYPE_CANCEL:
                OnCancel?.Invoke();
                break;
            case TYPE_LIST:
                OnList?.Invoke(message["data"]);
                break;
            case TYPE_PURCHASE:
                OnVerify?.Invoke(message["data"]);
                break;
        }
    }

    protected override void OnError(TypedJson answer) => OnFail?.Invoke(answer["error"]["code"].Value);
}
