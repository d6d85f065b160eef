using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>Fetches this device's notifications from the service, for as long as it is in the scene.</summary>
/// <param name="address">The service's push address, with the device's token.</param>
/// <param name="arrived">Gets each payload, on the main thread.</param>
internal sealed class PushChannel(Uri address, Action<JsonObject> arrived) : Node
{
    private const float Pause = 0.5f;
    private const float LongestPause = 30;
    private const int LargestAnswer = 1 << 20;

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = !address.IsLoopback })
    {
        MaxResponseContentBufferSize = LargestAnswer,
    };

    private float _pause = Pause;
    private bool _isAsking;

    /// <summary>Ends a long pause after failures: the service may just have learnt the token, or have news.</summary>
    public void Hurry()
    {
        _pause = Pause;
        if (!_isAsking)
            AskLater();
    }

    protected override void Awake() => AskLater();

    protected override void OnDestroy() => _http.Dispose();

    private void AskLater()
    {
        CancelInvoke();
        Invoke(Ask, _pause);
    }

    private void Ask()
    {
        _isAsking = true;
        var stage = Stage.Current;
        Background.Run(async () =>
        {
            var messages = await Fetch();
            stage.Post(() => OnAnswer(messages));
        });
    }

    /// <summary>Null while the service is away, does not know the token or has no such channel.</summary>
    private async Task<JsonArray?> Fetch()
    {
        try
        {
            using var answer = await _http.GetAsync(address);
            return answer.IsSuccessStatusCode
                ? (JsonNode.Parse(await answer.Content.ReadAsStringAsync()) as JsonObject)?["messages"] as JsonArray
                : null;
        }
        catch (Exception failure)
            when (failure is HttpRequestException or OperationCanceledException or JsonException
                or ObjectDisposedException)
        {
            return null;
        }
    }

    private void OnAnswer(JsonArray? messages)
    {
        _isAsking = false;
        _pause = messages is null ? Math.Min(_pause * 2, LongestPause) : Pause;
        AskLater();
        foreach (var message in messages?.OfType<JsonObject>() ?? [])
            arrived(message);
    }
}
