/*
 * Checks the headless host that the engine tests run on: how steps move time, how RunUntil counts
 * frames or gives up, and what Dispose puts back.
 */
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Tests.Support;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : EngineTest
{
    [Fact]
    public void Steps_move_the_manual_clock_and_the_frame_counter()
    {
        var start = EngineTime.UtcNow;
        Host.Step(30);
        Assert.Equal(30, EngineTime.FrameCount);
        // 30 default steps add up to one second, so a step without a given time lasts 1/30 of a
        // second.
        Assert.Equal(1f, EngineTime.RealtimeSinceStartup, 4);
        Assert.Equal(1.0, (EngineTime.UtcNow - start).TotalSeconds, 3);
        Assert.True(EngineTime.IsPlaying);
    }

    [Fact]
    public void RunUntil_answers_the_frames_it_took_or_names_the_condition_that_never_held()
    {
        // Stops at the first frame where the condition holds, well short of the limit of 10.
        Assert.Equal(3, Host.RunUntil(() => EngineTime.FrameCount == 3, maxFrames: 10));

        var never = false;
        var error = Assert.Throws<TimeoutException>(() => Host.RunUntil(() => never, maxFrames: 5));
        // The message quotes the condition as written in the source, so renaming the variable
        // never means changing this text too.
        Assert.Contains("() => never", error.Message, StringComparison.Ordinal);
        Assert.Contains("5 frames", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Disposing_resets_the_engine_statics()
    {
        // The statics are moved away from their defaults first; otherwise the checks after Dispose
        // could pass without any reset.
        EngineLog.MessageReceived += (_, _, _) => { };
        EngineHost.TargetFrameRate = 60;
        Host.Step();
        Host.Dispose();
        Assert.Same(EngineLog.DefaultHandler, EngineLog.Handler);
        Assert.Equal(0, EngineTime.FrameCount);
        Assert.False(EngineTime.IsPlaying);
        Assert.Equal(EngineHost.DefaultTargetFrameRate, EngineHost.TargetFrameRate);
    }
}
