using System.Globalization;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Hosting;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>The run's log, kept in <c>game.log</c> in the data folder.</summary>
public static class Log
{
    public static event Action<LogLine> Written
    {
        add => App.Get<Sink>().Written += value;
        remove => App.Get<Sink>().Written -= value;
    }

    public static int ErrorCount => App.Get<Sink>().ErrorCount;

    public static void Info(string text) => App.Get<Sink>().Write(new(LogLevel.Info, text));

    public static void Warning(string text) => App.Get<Sink>().Write(new(LogLevel.Warning, text));

    public static void Error(string text) => App.Get<Sink>().Write(new(LogLevel.Error, text));

    /// <summary>Empties <c>game.log</c>, for a developer who wants to read only what follows. The error count stays.</summary>
    public static void Clear() => App.Get<Sink>().Clear();

    /// <summary>
    /// Text from outside, fit to stand in a line of the log: control characters are written as escapes, so that a line
    /// break in it cannot start a line that looks like the game's own.
    /// </summary>
    public static string Escaped(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (var character in text)
        {
            escaped.Append(character switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(character) => $"\\u{(int)character:x4}",
                _ => character.ToString(),
            });
        }
        return escaped.ToString();
    }

    /// <summary>Records a callback that failed, with the object it belonged to.</summary>
    public static void Exception(Exception exception, object? source = null) =>
        Error(source == null ? exception.ToString() : $"{(source is Entity ? source : source.GetType().Name)}: {exception}");

    private sealed class Sink : IDisposable
    {
        // An error repeated every frame must not fill the disk.
        private const long MostCharacters = 8 << 20;

        private StreamWriter? _file = DataFolder.TryCreateText("game.log");
        private long _characters;

        public event Action<LogLine>? Written;

        public int ErrorCount { get; private set; }

        public void Write(LogLine line)
        {
            if (line.Level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(line);

            _characters += line.Text.Length;
            if (_file == null || _characters > MostCharacters)
                return;
            try
            {
                _file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Time.RealNow,9:F3} {line.Level,-7} {line.Text}"));
                _file.Flush();
            }
            catch (IOException)
            {
                Dispose();
            }
        }

        public void Clear()
        {
            _characters = 0;
            if (_file == null)
                return;
            try
            {
                _file.Flush();
                _file.BaseStream.SetLength(0);
            }
            catch (IOException)
            {
                Dispose();
            }
        }

        public void Dispose()
        {
            try
            {
                _file?.Dispose();
            }
            catch (IOException)
            {
                // The disk is full; the lines still buffered are lost, and the game goes on without a log.
            }
            _file = null;
        }
    }
}
