using System.Collections;
using Brindor.Core.Routines;

namespace Brindor.Core.Tests.Routines;

public sealed class CoroutineServiceTests : RoutineFixture
{
    private IEnumerator Ticker()
    {
        while (true)
        {
            Mark("tick");
            yield return null;
        }
    }

    [Fact]
    public void Starting_by_method_name_is_refused()
    {
        var error = Assert.Throws<NotSupportedException>(() => Provider.StartCoroutine("Ticker"));
        Assert.Equal(
            "This method overload is not supported by the system. Please call StartCoroutine(IEnumerator routine);",
            error.Message
        );
        Assert.Throws<NotSupportedException>(() => Provider.StartCoroutine("Ticker", 1));
    }

    [Fact]
    public void Routines_stop_by_handle_by_routine_or_all_at_once()
    {
        var byHandle = Provider.StartCoroutine(Ticker());
        var routine = Ticker();
        Provider.StartCoroutine(routine);
        Provider.StartCoroutineWithPromise(Ticker());

        Provider.StopCoroutine(byHandle);
        Provider.StopCoroutine(routine);
        Step();
        Assert.Equal(["tick@1", "tick@1", "tick@1", "tick@2"], Steps);

        ((ICoroutineService)Provider).StopAllCoroutines();
        Step();
        Assert.Equal(4, Steps.Count);
    }

    [Fact]
    public void Dispose_stops_everything_destroys_the_object_and_then_does_nothing()
    {
        var handle = Provider.StartCoroutine(Ticker());

        Provider.Dispose();
        Step();

        Assert.True(Provider.WasDisposed);
        Assert.True(Provider.SceneObject.IsDestroyed);
        Assert.True(handle.IsDone);
        Provider.StopCoroutine(handle);
        Provider.StopCoroutine(Ticker());
        Provider.Dispose();
        Assert.Single(Steps);
    }
}
