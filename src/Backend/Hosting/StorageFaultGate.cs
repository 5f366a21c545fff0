using Brindor.Backend.Storage;
using Microsoft.AspNetCore.Http;

namespace Brindor.Backend.Hosting;

/// <summary>Answers a save that cannot be read or written with its reason; nothing was acknowledged, so the client retries.</summary>
internal static class StorageFaultGate
{
    public static async Task Run(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (BackendStorageException exception) when (!context.Response.HasStarted)
        {
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(exception.Message).ConfigureAwait(false);
        }
    }
}
