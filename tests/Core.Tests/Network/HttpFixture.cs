using Brindor.Core.Network;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.Tests.Routines;

namespace Brindor.Core.Tests.Network;

/// <summary>A headless engine with an HTTP client on its routine provider, and the outcomes it reported.</summary>
public abstract class HttpFixture : RoutineFixture, IDisposable
{
    protected HttpFixture()
    {
        Http = new NetworkHttp(Provider);
    }

    protected NetworkHttp Http { get; }

    protected List<(
        string Kind,
        object? Value,
        HttpResponse? Response,
        int Frame
    )> Outcomes { get; } = [];

    protected HttpSuccessCallback<T> Success<T>() =>
        (value, response) => Outcomes.Add(("success", value, response, Frame));

    protected HttpErrorCallback Failure() =>
        (error, response) => Outcomes.Add(("error", error, response, Frame));

    /// <summary>Steps frames until the outcomes number <paramref name="count"/>, giving the transfers real time.</summary>
    protected void StepUntilOutcomes(int count = 1) =>
        Stepping.StepUntil(
            () => Step(),
            () => Outcomes.Count >= count,
            progress: () => $"only {Outcomes.Count} of {count} outcomes arrived",
            what: $"{count} outcomes"
        );

    /// <summary>Steps frames until the responder has seen <paramref name="count"/> requests.</summary>
    protected void StepUntilReceived(LoopbackResponder responder, int count = 1) =>
        Stepping.StepUntil(
            () => Step(),
            () => responder.Received.Count >= count,
            progress: () => $"only {responder.Received.Count} reached the responder",
            what: $"{count} requests at the responder"
        );

    void IDisposable.Dispose()
    {
        Http.Dispose();
        Dispose();
        GC.SuppressFinalize(this);
    }
}
