/*
 * Checks the camera placement that InteractionFraming computes for a building shown beside a
 * screen or above a panel. Each case puts a box of a given size on the ground, asks for the eye
 * position, sets up a real camera there and projects the box's corners into the viewport. The
 * corners must stay inside the free part, come close to one of its edges, and leave the box's
 * centre near the part's middle.
 */
using System.Numerics;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Tests.Shells;

/// <summary>A building's camera frames its model whole in the part of the window its screen leaves free.</summary>
public sealed class InteractionFramingTests
{
    /// <summary>
    /// Shares of the window on the viewport's scale from 0 to 1: a screen of 0.5625 leaves 0.4375
    /// of the width free.
    /// </summary>
    private const float ScreenShare = 0.5625f;
    private const float PanelShare = 0.6f;

    // How near the model's outermost corner comes to its part's edge: the model is framed close, not small.
    private const float Snug = 0.06f;

    // A screen beside the model covers the window's left; a panel under it covers the window's foot.
    public static TheoryData<Vector3, float, bool> Shapes =>
        new()
        {
            { new Vector3(4, 2, 3), 16f / 9, false },
            { new Vector3(2, 5, 2), 16f / 9, false },
            { new Vector3(2, 2, 6), 16f / 9, false },
            { new Vector3(4, 2, 3), 4f / 3, false },
            { new Vector3(2, 5, 2), 21f / 9, false },
            { new Vector3(6, 1, 6), 21f / 9, false },
            { new Vector3(1, 2.4f, 2.6f), 16f / 9, true },
            { new Vector3(6, 1, 6), 4f / 3, true },
            { new Vector3(2, 5, 2), 21f / 9, true },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_whole_model_lands_in_the_free_part_of_the_window_and_fills_it(
        Vector3 size,
        float aspect,
        bool abovePanel
    )
    {
        // Half the height as centre puts the box's foot at zero: a size of (4, 2, 3) gives the
        // centre (0, 1, 0.5) and heights from 0 to 2.
        var model = new Bounds(new Vector3(0, size.Y / 2, 0.5f), size);
        var part = abovePanel ? WindowPart.Above(PanelShare) : WindowPart.RightOf(ScreenShare);
        var rotation = InteractionFraming.BesideTurn;
        var (eye, _) = InteractionFraming.PlaceIn(model, part, aspect, rotation);
        var lens = new SceneObject("lens");
        try
        {
            lens.Transform.SetPositionAndRotation(eye, rotation);
            var camera = lens.AddComponent<Camera>();
            camera.FieldOfView = InteractionFraming.FieldOfView;
            camera.Aspect = aspect;

            // Starts at the whole viewport's extent, so the first real margin inside the part
            // replaces it.
            var slack = 1f;
            foreach (var corner in model.GetCorners())
            {
                var seen = camera.WorldToViewportPoint(corner);
                // Checked before X and Y, because a point behind the lens can still project to
                // coordinates that look valid.
                Assert.True(seen.Z > 0, $"{corner} is behind the lens");
                Assert.InRange(seen.X, part.Left, part.Right);
                Assert.InRange(seen.Y, part.Bottom, part.Top);
                // Keeps the smallest margin over the corners and the four edges. A corner at X
                // 0.60 in a part that begins at 0.5625 brings it down to 0.0375, which is within
                // Snug.
                slack = new[]
                {
                    slack,
                    seen.X - part.Left,
                    part.Right - seen.X,
                    seen.Y - part.Bottom,
                    part.Top - seen.Y,
                }.Min();
            }
            // The range checks alone would also accept a tiny model far away; the upper bound here
            // rejects it.
            Assert.InRange(slack, 0, Snug);
            var middle = camera.WorldToViewportPoint(model.Center);
            // The tolerance is needed because perspective enlarges the near side, so the box's
            // centre does not project exactly onto the middle of its outline.
            Assert.Equal((part.Left + part.Right) / 2, middle.X, 0.05f);
            Assert.Equal((part.Bottom + part.Top) / 2, middle.Y, 0.05f);
        }
        finally
        {
            // Runs after a failed assertion as well, so no camera is left in the scene for the
            // next case.
            SceneObject.DestroyImmediate(lens);
        }
    }
}
