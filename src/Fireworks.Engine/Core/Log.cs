namespace Fireworks.Engine.Core;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The engine's log: keeps the recent lines for tests and the state dump, and forwards each to a sink.</summary>
public sealed class Log
{
    private const int Kept = 2000;
    private readonly Queue<string> lines = new();

    /// <summary>Where lines go as they are written (the console in the app, nowhere in tests).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    public IReadOnlyCollection<string> Lines => lines;

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (lines.Count == Kept) lines.Dequeue();
        lines.Enqueue(message);
        Sink?.Invoke(level, message);
    }
}
