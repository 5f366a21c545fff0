namespace Brindor.Backend.Hosting;

/// <summary>Reads a whole request body within the server's size limit.</summary>
internal static class RequestBody
{
    /// <returns>The body, or null after answering a body that is too large or cut off.</returns>
    public static async Task<ReadOnlyMemory<byte>?> ReadAsync(HttpContext context)
    {
        using var buffer = new MemoryStream();
        try
        {
            await context
                .Request.Body.CopyToAsync(buffer, context.RequestAborted)
                .ConfigureAwait(false);
        }
        catch (BadHttpRequestException exception)
        {
            context.Response.StatusCode = exception.StatusCode;
            await context
                .Response.WriteAsync("The request body was refused: " + exception.Message)
                .ConfigureAwait(false);
            return null;
        }
        // Read where it was received, without a copy.
        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    public static Task Refuse(HttpContext context, string reason)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        return context.Response.WriteAsync(reason);
    }
}
