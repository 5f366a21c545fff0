using System.Numerics;
using Brindor.Game.Cameras;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The wheel over the island in a real window: a quick flick zooms as far as its notches turned one by one.</summary>
[Collection(ProcessStatics.Name)]
public sealed class WheelZoomWindowTests
{
    private const string Title = "Brindor wheel";

    // Notches of the flick: more than a frame holds, fewer than the zoom's range takes.
    private const int Notches = 5;

    // How much of the flick may be lost to the zoom's bounds or rounding.
    private const float Tolerance = 0.1f;

    [SkippableFact]
    public void A_fast_flick_of_the_wheel_zooms_by_every_notch() =>
        LooksWindow.Run(
            1280,
            720,
            Title,
            looks =>
            {
                var middle = new Vector2(looks.Width / 2f, looks.Height / 2f);
                // One notch in, turned slowly, shows how far a notch goes from here.
                var before = Distance(looks);
                looks.Hand.Wheel(middle, -1);
                looks.Loop.Settle();
                var afterOne = Distance(looks);
                var perNotch = MathF.Log(before / afterOne);
                Assert.True(perNotch > 0, $"One notch in did not zoom in ({before} to {afterOne})");

                looks.Hand.Spin(middle, Notches);
                looks.Loop.Settle();
                var turned = MathF.Log(Distance(looks) / afterOne) / perNotch;
                Assert.True(
                    turned >= Notches * (1 - Tolerance),
                    $"A flick of {Notches} notches zoomed out by {turned:0.0} notches"
                );
            }
        );

    private static float Distance(ScreenLooks looks) =>
        looks.Loop.Read(_ =>
            Finding
                .AllObjects()
                .Select(o => o.GetComponent<GameCamera>())
                .First(c => c is { SceneObject.ActiveInHierarchy: true })!
                .UserZoomDistance
        );
}
