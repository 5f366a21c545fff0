/*
 * Feeds the touch facility made-up finger positions frame by frame and checks which gestures it
 * reads from them. Each test puts touches in through Hold, which repeats Step and hands back the
 * finger, and ends them with Lift. Step keeps a fixed order: begin the frame, add its fingers,
 * then update with the frame's length. The tests hold on to the returned finger and read its flags
 * later, even after it was lifted.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Game.Input;

namespace Brindor.Game.Tests.Input;

public sealed class CustomTouchTests : IDisposable
{
    private const float Frame = 1f / 30;

    private readonly CustomTouch _touch = new SceneObject("Touch").AddComponent<CustomTouch>();

    [Fact]
    public void A_single_still_finger_held_long_enough_becomes_a_long_press_and_stays_one()
    {
        _touch.FingerAgeForLongPress = 0.5f;
        // Ten frames of 1/30 s make about 0.33 s, short of the 0.5 s limit. The next ten bring the
        // same finger to about 0.67 s, and its shift of 3 units still counts as still.
        var finger = Hold(0, Vector2.Zero, frames: 10);
        Assert.False(finger.LongPress);
        Assert.True(finger.EligibleForLongPress);

        Hold(0, new Vector2(3, 0), frames: 10);
        Assert.True(finger.LongPress);
        Assert.True(finger.Old);
        Assert.False(finger.StartedOverAnyGui);
    }

    [Fact]
    public void A_second_finger_or_a_long_movement_ends_eligibility_until_the_finger_is_put_down_again()
    {
        var first = Hold(0, Vector2.Zero, frames: 2);
        Hold([(0, Vector2.Zero), (1, new Vector2(200, 0))], frames: 1);
        // The second finger is gone again, but the first was never lifted, so another second alone
        // must not restore its eligibility.
        Hold(0, Vector2.Zero, frames: 30);
        Assert.False(first.LongPress);
        Assert.False(first.EligibleForLongPress);

        Lift();
        var again = Hold(0, Vector2.Zero, frames: 30);
        Assert.True(again.LongPress);

        Lift();
        var moved = Hold(0, Vector2.Zero, frames: 2);
        Hold(0, new Vector2(80, 0), frames: 30);
        Assert.False(moved.LongPress);
    }

    [Theory]
    [InlineData(3, 10, true, false)]
    [InlineData(3, 90, false, true)]
    [InlineData(12, 10, false, false)]
    public void A_lifted_finger_taps_when_quick_and_still_and_swipes_when_quick_and_moved(
        int frames,
        float moved,
        bool tap,
        bool swipe
    )
    {
        var finger = Hold(0, Vector2.Zero, frames: 1);
        // The first frame sets the starting point and the move comes in the second. Three frames
        // last 0.1 s; twelve last 0.4 s, too slow for either gesture.
        Hold(0, new Vector2(moved, 0), frames: frames - 1);
        Lift();
        Assert.Equal(tap, finger.Tap);
        Assert.Equal(swipe, finger.Swipe);
        Assert.Equal(tap ? 1 : 0, finger.TapCount);
    }

    [Fact]
    public void The_long_press_age_is_read_from_the_running_facility_and_multi_touch_can_be_blocked_until_a_reload()
    {
        _touch.FingerAgeForLongPress = 0.75f;
        Assert.Equal(0.75f, CustomTouch.CurrentFingerAgeForLongPress);
        CustomTouch.BlockMultiTouchEnabling = true;
        CustomTouch.SetMultiTouchEnabled(true);
        Assert.False(CustomTouch.MultiTouchEnabled);
        CustomTouch.UseCorviumInput = true;
        CustomTouch.InitOnReload();
        Assert.False(CustomTouch.UseCorviumInput);
        // The call that was refused above goes through now, which shows that the reload cleared
        // the block.
        CustomTouch.SetMultiTouchEnabled(true);
        Assert.True(CustomTouch.MultiTouchEnabled);
    }

    public void Dispose() => EngineContext.Current.Dispose();

    private Finger Hold(int id, Vector2 position, int frames) => Hold([(id, position)], frames);

    private Finger Hold((int Id, Vector2 Position)[] fingers, int frames)
    {
        for (var i = 0; i < frames; i++)
            Step(fingers);
        return _touch.Fingers.First(f => f.Index == fingers[0].Id);
    }

    private void Lift() => Step([]);

    // One frame of the facility: this frame's touches, then its end-of-frame step.
    private void Step((int Id, Vector2 Position)[] fingers)
    {
        _touch.BeginFrame();
        foreach (var (id, position) in fingers)
            _touch.AddFinger(id, position);
        _touch.UpdateFingers(Frame);
    }
}
