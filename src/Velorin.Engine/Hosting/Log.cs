namespace Velorin.Engine.Hosting;

/// <summary>The application's log. Any thread may write to it; before a host is known it goes to standard error.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = static (level, text) => Console.Error.WriteLine($"{level}: {text}");

    public static void Info(string text) => Sink(LogLevel.Info, text);

    public static void Warning(string text) => Sink(LogLevel.Warning, text);

    public static void Error(string text) => Sink(LogLevel.Error, text);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback so that an exception in it is logged and ends only that call.</summary>
    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
