namespace Duvarlin.Client;

/// <summary>
/// Tells a span of time in the largest unit that it reaches among those that a text is given for, and in the units
/// below it: days, then hours from 0 to 23, then minutes and seconds from 0 to 59. A text takes the parts that it needs.
/// </summary>
public static class TimeLeft
{
    /// <param name="days">The text of a day or more, with days, hours, minutes and seconds; without one, hours serves.</param>
    /// <param name="hours">The text of what no other fits, with hours, minutes and seconds.</param>
    /// <param name="minutes">The text of less than an hour, with minutes and seconds; without one, hours serves.</param>
    public static string Tell(TimeSpan left, string? days, string hours, string? minutes = null) => left switch
    {
        { Days: >= 1 } when days is not null =>
            User.Translate.Format(days, left.Days, left.Hours, left.Minutes, left.Seconds),
        { TotalHours: < 1 } when minutes is not null => User.Translate.Format(minutes, left.Minutes, left.Seconds),
        _ => User.Translate.Format(hours, left.Hours, left.Minutes, left.Seconds),
    };
}
