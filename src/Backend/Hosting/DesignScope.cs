using Brindor.Backend.Design;
using Brindor.Foundation.Hosting;

namespace Brindor.Backend.Hosting;

/// <summary>
/// The backend's own game scope, which holds the catalogue of the design it serves. Every request is served in it,
/// whatever flow started the server and whatever game runs beside it in the process, so the rules it replays read
/// that design's tables.
/// </summary>
internal sealed class DesignScope : IDisposable
{
    private readonly GameScope _scope = new();

    public DesignScope(IZoneDesign design)
    {
        var previous = GameScope.Enter(_scope);
        try
        {
            design.InstallCatalogue();
        }
        finally
        {
            GameScope.Enter(previous);
        }
    }

    public async Task Serve(HttpContext context, RequestDelegate next)
    {
        var previous = GameScope.Enter(_scope);
        try
        {
            await next(context).ConfigureAwait(false);
        }
        finally
        {
            GameScope.Enter(previous);
        }
    }

    public void Dispose() => _scope.Dispose();
}
