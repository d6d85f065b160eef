namespace Duvarlin.Client;

/// <summary>Reports usage and failures to the two analytics back ends. Any thread may call.</summary>
public static class Statistic
{
    private const string EngineBackEnd = "engine";
    private const string SdkBackEnd = "sdk";
    private const int KeptAtEachEnd = 4000;

    /// <summary>Every line of the debug log and every error report, on the reporter's thread.</summary>
    public static event Action<string>? Logged;

    private static IAnalytics Analytics => Host.Current.Analytics;

    /// <summary>The value is only sent together with a label.</summary>
    public static void LogEvent(string category, string action, string? label = null, long value = 0)
    {
        var parameters = new Dictionary<string, object> { ["Category"] = category };
        if (label != null)
        {
            parameters["Param"] = label;
            parameters["Value"] = value;
        }

        Analytics.Report(EngineBackEnd, "event", action, parameters);
        Analytics.Report(SdkBackEnd, "event", action, parameters);
    }

    public static void LogScreen(string name)
    {
        var parameters = new Dictionary<string, object> { ["Name"] = name };
        Analytics.Report(SdkBackEnd, "event", "Screen", parameters);
        Analytics.Report(EngineBackEnd, "event", "Screen", parameters);
    }

    /// <summary>
    /// Reports a failure, with any token that the texts quote taken out. See also <see cref="Guard"/>.
    /// </summary>
    public static void LogException(string description, string stack = "", bool isFatal = false)
    {
        description = Abridge(Redaction.Apply(isFatal ? "IS FATAL! " + description : description));
        Analytics.Report(SdkBackEnd, "error", description, new Dictionary<string, object>
        {
            ["Stack"] = Redaction.Apply(stack),
        });
        Logged?.Invoke(description);
    }

    /// <summary>Writes a line to the debug log.</summary>
    public static void Log(string message)
    {
        Analytics.Report(EngineBackEnd, "log", message);
        Logged?.Invoke(message);
    }

    /// <summary>Tells the analytics that the app has come to the front or left it.</summary>
    public static void LogSession(bool isActive) =>
        Guard.Quietly(() => Analytics.Report(SdkBackEnd, "session", isActive ? "resume" : "pause"));

    public static void SetUserId(string userId)
    {
        Analytics.Report(EngineBackEnd, "user", userId);
        Analytics.Report(SdkBackEnd, "user", userId);
    }

    /// <summary>Settles the tracking question, which this platform never has to ask.</summary>
    public static void AskTracking()
    {
        if (Settings.Load("tracking").Length > 0)
            return;

        Settings.Save("tracking", "true");
        Log("Request tracking not required");
    }

    /// <summary>Reports a verified store purchase as revenue.</summary>
    public static void LogTransaction(string transactionId, string productId, decimal price, string currency,
        string receipt) => Guard.Quietly(() =>
    {
        var sale = new Dictionary<string, object> { ["Price"] = price, ["Currency"] = currency };
        Analytics.Report(SdkBackEnd, "revenue", productId, new Dictionary<string, object>(sale)
        {
            ["Quantity"] = 1,
            ["Receipt"] = receipt,
            ["Transaction"] = transactionId,
        });
        Analytics.Report(EngineBackEnd, "revenue", productId, sale);
    });

    // A report may quote a line of megabytes, which would push all else out of the log. Its stack is at the end.
    private static string Abridge(string text) =>
        text.Length <= 2 * KeptAtEachEnd ? text : $"{text[..KeptAtEachEnd]} … {text[^KeptAtEachEnd..]}";
}
