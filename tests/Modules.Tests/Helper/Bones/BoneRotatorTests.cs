/*
 * Runs a BoneRotator on a headless engine host and checks the bone's axes after whole steps. The
 * TickDriver built on _ticks passes the host's frames on to the provider the rotator listens to,
 * so _host.Step is all the test needs to call. The host is a field, so it exists before the
 * constructor builds the driver.
 */
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Modules.Helper.Bones;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Tests.Services.FrameLoop;

namespace Brindor.Modules.Tests.Helper.Bones;

public sealed class BoneRotatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TickProvider _ticks = new();

    public BoneRotatorTests() => TickDriver.Build(_ticks);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_bone_turns_a_quarter_a_second_about_its_own_axis_until_disabled_or_the_zone_ends()
    {
        var holder = new SceneObject("Windmill");
        // Kept inactive while the provider, bone and speed are set, so the rotator is not enabled
        // half configured.
        holder.SetActive(false);
        var bone = new SceneObject("Sails");
        bone.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var rotator = holder.AddComponent<BoneRotator>();
        rotator.TickProvider = _ticks;
        rotator.Bone = bone.Transform;
        rotator.Speed = new Vector3(0, 90, 0);
        holder.SetActive(true);

        // Thirty steps of 1/30 s make one second, so 90 degrees a second gives a quarter turn.
        _host.Step(30, 1f / 30);
        // The starting tilt of 90 degrees about x carries the bone's up from +y to +z. A turn
        // about the world's y would swing that axis away; a turn about its own leaves it there.
        var ownUp = Vector3.Transform(
            Vector3.UnitY,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)
        );
        // Turning about its own y keeps that axis and swings its forward a quarter round it.
        Assert.True(Vector3.Distance(ownUp, bone.Transform.Up) < 1e-3f, $"{bone.Transform.Up}");
        Assert.True(
            Vector3.Distance(Vector3.UnitX, bone.Transform.Forward) < 1e-3f,
            $"{bone.Transform.Forward}"
        );

        rotator.Enabled = false;
        var still = bone.Transform.Rotation;
        _host.Step(10);
        Assert.Equal(still, bone.Transform.Rotation);

        rotator.Enabled = true;
        // Enabling has subscribed the rotator again, and clearing the zone's subscriptions before
        // any step ends that, so the bone stays still though the rotator is enabled.
        _ticks.ClearAllSubscriptionsWithOrigin(SubscriptionOrigin.Zone);
        _host.Step(10);
        Assert.Equal(still, bone.Transform.Rotation);
    }
}
