using System.Text.Json;

namespace Brindor.Backend.Hosting;

/// <summary>Reads and writes the JSON bodies of account calls, in the client's camel-case member names.</summary>
internal static class JsonBody
{
    private const int MaxDepth = 16;

    public static JsonSerializerOptions Options { get; } =
        new(JsonSerializerDefaults.Web) { MaxDepth = MaxDepth };

    /// <returns>The body, or null after answering one that is no JSON object of the shape.</returns>
    public static async Task<T?> ReadAsync<T>(HttpContext context)
        where T : class
    {
        var body = await RequestBody.ReadAsync(context).ConfigureAwait(false);
        if (body is not { } bytes)
        {
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize<T>(bytes.Span, Options);
            if (value is null)
            {
                await RequestBody
                    .Refuse(context, "The request body must be a JSON object.")
                    .ConfigureAwait(false);
                return null;
            }
            return value;
        }
        catch (JsonException exception)
        {
            await RequestBody
                .Refuse(context, "The request body is no readable JSON: " + exception.Message)
                .ConfigureAwait(false);
            return null;
        }
    }
}
