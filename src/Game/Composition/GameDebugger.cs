using System.Globalization;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.Composition;

/// <summary>A debug log of game events, written in call order to "streamOfEvents.log" in the current directory.</summary>
public static class GameDebugger
{
    public const string FileName = "streamOfEvents.log";

    private static readonly Lock Gate = new();
    private static StreamWriter? _fileStream;
    private static Task? _streamWritingTask;

    public static void Init(IMessageHubService messageHub, IInfoService zoneInfoService) { }

    /// <summary>Appends "text - local time" behind every earlier line, off the main thread.</summary>
    public static void WriteToMessageQueue(string message)
    {
        lock (Gate)
        {
            _fileStream ??= new StreamWriter(
                Path.Combine(Directory.GetCurrentDirectory(), FileName),
                append: false
            );
            var writer = _fileStream;
            var line = string.Create(CultureInfo.CurrentCulture, $"{message} - {DateTime.Now}");
            _streamWritingTask =
                _streamWritingTask is null || _streamWritingTask.IsCompleted
                    ? Task.Run(() => writer.WriteLine(line))
                    : _streamWritingTask.ContinueWith(
                        _ => writer.WriteLine(line),
                        TaskScheduler.Default
                    );
        }
    }

    /// <summary>Waits for the pending line and closes the file; nothing is written after.</summary>
    public static void Uninit()
    {
        lock (Gate)
        {
            if (_fileStream is null)
                return;
            try
            {
                _streamWritingTask?.Wait();
            }
            catch (AggregateException)
            {
                // A failed write ends only its own task.
            }
            _fileStream.Dispose();
            _fileStream = null;
            _streamWritingTask = null;
        }
    }

    public static void Reset() => Uninit();
}
