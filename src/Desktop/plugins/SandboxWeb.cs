using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>How the sandbox store and ad service reach their far side, which is part of the local service.</summary>
internal static class SandboxWeb
{
    private const int LargestAnswer = 64 * 1024;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>The answer, or null when the request was refused or nobody was there.</summary>
    public static async Task<JsonObject?> PostAsync(string path, IReadOnlyList<string> configUrls, JsonObject body)
    {
        if (configUrls is not [var config, ..])
            return null;

        var address = new Uri(new Uri(config), path);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback })
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = LargestAnswer,
        };
        try
        {
            using var content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
            using var answer = await http.PostAsync(address, content);
            return answer.IsSuccessStatusCode ? await answer.Content.ReadFromJsonAsync<JsonObject>() : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException)
        {
            return null;
        }
    }
}
