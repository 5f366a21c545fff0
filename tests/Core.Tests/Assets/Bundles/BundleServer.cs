using System.Collections.Concurrent;
using System.Net;
using Brindor.Core.Tests.Network;

namespace Brindor.Core.Tests.Assets.Bundles;

/// <summary>An asset server that serves the files of a folder over HTTP, failing where a test says.</summary>
public sealed class BundleServer : LoopbackHttpServer
{
    private readonly ConcurrentDictionary<string, int> _failures = new(StringComparer.Ordinal);
    private readonly TaskCompletionSource _released = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private volatile string? _held;
    private readonly string _folder;

    public BundleServer(string folder)
    {
        _folder = folder;
        Start();
    }

    /// <summary>The file names asked for, in order.</summary>
    public ConcurrentQueue<string> Requested { get; } = new();

    public int RequestsFor(string fileName) => Requested.Count(name => name == fileName);

    /// <summary>Answers the next <paramref name="times"/> requests for the file with a server error.</summary>
    public void FailNext(string fileName, int times = 1) => _failures[fileName] = times;

    /// <summary>Keeps requests for the file waiting for an answer until <see cref="Release"/>.</summary>
    public void Hold(string fileName) => _held = fileName;

    public void Release() => _released.TrySetResult();

    protected override async Task AnswerAsync(HttpListenerContext context)
    {
        var name = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath.TrimStart('/'));
        Requested.Enqueue(name);
        if (name == _held)
        {
            // The client has long given up; there is no one left to answer.
            await _released.Task;
            return;
        }
        var path = Path.Combine(_folder, name);
        if (_failures.TryGetValue(name, out var left) && left > 0)
        {
            _failures[name] = left - 1;
            context.Response.StatusCode = (int)HttpStatusCode.InternalServerError;
        }
        else if (!name.Contains("..", StringComparison.Ordinal) && File.Exists(path))
        {
            var bytes = await File.ReadAllBytesAsync(path);
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
        }
        else
            context.Response.StatusCode = (int)HttpStatusCode.NotFound;
    }
}
