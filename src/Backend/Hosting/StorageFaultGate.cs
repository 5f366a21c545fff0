using Brindor.Backend.Storage;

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
            // A full disk is told apart, so that the player is asked to free space rather than to wait.
            context.Response.StatusCode =
                exception.Fault == StorageFault.DiskFull
                    ? StatusCodes.Status507InsufficientStorage
                    : StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(exception.Message).ConfigureAwait(false);
        }
    }
}
