using System.Globalization;
using Brindor.Engine.Hosting;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.Composition;

/// <summary>A debug log of game events, written in call order to "streamOfEvents.log" in the current directory.</summary>
public static class GameDebugger
{
    public const string FileName = "streamOfEvents.log";

    private static State Current => EngineContext.Current.Get<State>();

    public static void Init(IMessageHubService messageHub, IInfoService zoneInfoService) { }

    /// <summary>Appends "text - local time" behind every earlier line, off the main thread.</summary>
    public static void WriteToMessageQueue(string message) => Current.Write(message);

    /// <summary>Waits for the pending line and closes the file; nothing is written after.</summary>
    public static void Uninit() => Current.Dispose();

    // The game's file closes with the game, once its last line is written.
    private sealed class State : IDisposable
    {
        private readonly Lock _gate = new();
        private StreamWriter? _fileStream;
        private Task? _streamWritingTask;

        public void Write(string message)
        {
            lock (_gate)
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

        public void Dispose()
        {
            lock (_gate)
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
    }
}
