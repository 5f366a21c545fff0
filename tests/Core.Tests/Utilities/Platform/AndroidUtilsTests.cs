/*
 * Checks that a suspend request calls the SendToBackground delegate once when it is set.
 */
using Brindor.Core.Utilities.Platform;
using Brindor.Engine.Hosting;

namespace Brindor.Core.Tests.Utilities.Platform;

public sealed class AndroidUtilsTests : IDisposable
{
    public void Dispose() => EngineContext.Current.Dispose();

    [Fact]
    public void Suspending_asks_the_host_and_without_one_does_nothing()
    {
        // No delegate is set yet; the test would fail if this call threw.
        AndroidUtils.SuspendToBackgroundOnAndroid();
        var asked = 0;
        AndroidUtils.SendToBackground = () => asked++;

        AndroidUtils.SuspendToBackgroundOnAndroid();

        Assert.Equal(1, asked);
    }
}
