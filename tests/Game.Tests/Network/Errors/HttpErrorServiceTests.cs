/*
 * Checks which callback HttpErrorService picks for a status code. Both callbacks handed to the
 * constructor write into one list, so a test reads the choice and its order from there.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Game.Network.Errors;

namespace Brindor.Game.Tests.Network.Errors;

public sealed class HttpErrorServiceTests
{
    private readonly List<string> _handled = [];
    private readonly HttpErrorService _service;

    public HttpErrorServiceTests() =>
        _service = new HttpErrorService(
            (_, status, body) => _handled.Add($"reload {status} {body}"),
            (_, status, _) => _handled.Add($"not authenticated {status}")
        );

    /// <summary>
    /// A null expectation means that neither callback may run, as for 400, 401, 408 and 503. Codes
    /// without a handler of their own, such as 418 or 0, fall through to the reload.
    /// </summary>
    [Theory]
    [InlineData(400, null)]
    [InlineData(401, null)]
    [InlineData(403, "not authenticated 403")]
    [InlineData(404, "reload 404 body")]
    [InlineData(408, null)]
    [InlineData(500, "reload 500 body")]
    [InlineData(502, "reload 502 body")]
    [InlineData(503, null)]
    [InlineData(504, "reload 504 body")]
    [InlineData(418, "reload 418 body")]
    [InlineData(0, "reload 0 body")]
    public void Each_status_reaches_its_handler_and_any_other_offers_a_reload(
        long status,
        string? expected
    )
    {
        _service.HandleHttpError("failed", new HttpResponse(status, "body", null));

        Assert.Equal(expected is null ? [] : [expected], _handled);
    }

    [Fact]
    public void A_status_that_has_a_handler_keeps_it()
    {
        // 500 has a handler from construction, so adding one throws and the first stays. 418 only
        // had the fallback, so the new handler takes its place.
        Assert.Throws<ArgumentException>(() =>
            _service.AddErrorHandler(500, (_, _, _) => _handled.Add("other"))
        );
        _service.AddErrorHandler(418, (_, _, _) => _handled.Add("teapot"));

        _service.HandleHttpError("failed", new HttpResponse(500, "body", null));
        _service.HandleHttpError("failed", new HttpResponse(418, "body", null));

        Assert.Equal(["reload 500 body", "teapot"], _handled);
    }
}
