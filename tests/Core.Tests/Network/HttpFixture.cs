using System.Diagnostics;
using Brindor.Core.Network;
using Brindor.Core.Network.Interfaces;
using Brindor.Core.Tests.Routines;

namespace Brindor.Core.Tests.Network;

/// <summary>A headless engine with an HTTP client on its routine provider, and the outcomes it reported.</summary>
public abstract class HttpFixture : RoutineFixture, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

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
    protected void StepUntilOutcomes(int count = 1)
    {
        var clock = Stopwatch.StartNew();
        while (Outcomes.Count < count)
        {
            Assert.True(
                clock.Elapsed < Patience,
                $"Only {Outcomes.Count} of {count} outcomes arrived"
            );
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames until the responder has seen <paramref name="count"/> requests.</summary>
    protected void StepUntilReceived(LoopbackResponder responder, int count = 1)
    {
        var clock = Stopwatch.StartNew();
        while (responder.Received.Count < count)
        {
            Assert.True(clock.Elapsed < Patience, "The request never reached the responder");
            Step();
            Thread.Sleep(1);
        }
    }

    void IDisposable.Dispose()
    {
        Http.Dispose();
        Dispose();
        GC.SuppressFinalize(this);
    }
}
