using System.Globalization;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.Composition;

/// <summary>A debug log of game events, written in call order to "streamOfEvents.log" in the current directory.</summary>
public static class GameDebugger
{
    public const string FileName = "streamOfEvents.log";

    private static readonly Lock Gate = new();
    private static StreamWriter? s_fileStream;
    private static Task? s_streamWritingTask;

    public static void Init(IMessageHubService messageHub, IInfoService zoneInfoService) { }

    /// <summary>Appends "text - local time" behind every earlier line, off the main thread.</summary>
    public static void WriteToMessageQueue(string message)
    {
        lock (Gate)
        {
            s_fileStream ??= new StreamWriter(
                Path.Combine(Directory.GetCurrentDirectory(), FileName),
                append: false
            );
            var writer = s_fileStream;
            var line = string.Create(CultureInfo.CurrentCulture, $"{message} - {DateTime.Now}");
            s_streamWritingTask =
                s_streamWritingTask is null || s_streamWritingTask.IsCompleted
                    ? Task.Run(() => writer.WriteLine(line))
                    : s_streamWritingTask.ContinueWith(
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
            if (s_fileStream is null)
                return;
            try
            {
                s_streamWritingTask?.Wait();
            }
            catch (AggregateException)
            {
                // A failed write ends only its own task.
            }
            s_fileStream.Dispose();
            s_fileStream = null;
            s_streamWritingTask = null;
        }
    }

    public static void Reset() => Uninit();
}
