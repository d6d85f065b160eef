namespace Duvarlin.Client;

/// <summary>Runs work whose failure must not spread, and reports it as "{prefix}{message} stack: {trace}".</summary>
public static class Guard
{
    /// <summary>Returns whether the action ran to its end. The prefix names the place: "Chat Send: ".</summary>
    public static bool Run(string prefix, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure)
        {
            Report(prefix, failure);
            return false;
        }
    }

    /// <summary>The function's result, or the default of its type after a reported failure.</summary>
    public static T? Get<T>(string prefix, Func<T> function)
    {
        T? result = default;
        Run(prefix, () => result = function());
        return result;
    }

    /// <summary>Like <see cref="Run"/> for failures that are of no interest to anyone.</summary>
    public static bool Quietly(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    public static void Report(string prefix, Exception failure) =>
        Statistic.LogException($"{prefix}{failure.Message} stack: {failure.StackTrace}");
}
