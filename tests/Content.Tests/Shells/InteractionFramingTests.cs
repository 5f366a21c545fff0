using System.Numerics;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Tests.Support;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Tests.Shells;

/// <summary>A building's camera frames its model whole in the part of the window its screen leaves free.</summary>
[Collection(EngineStatics.Name)]
public sealed class InteractionFramingTests
{
    private const float ScreenShare = 0.5625f;

    // How near the model's outermost corner comes to its part's edge: the model is framed close, not small.
    private const float Snug = 0.06f;

    public static TheoryData<Vector3, float> Shapes =>
        new()
        {
            { new Vector3(4, 2, 3), 16f / 9 },
            { new Vector3(2, 5, 2), 16f / 9 },
            { new Vector3(2, 2, 6), 16f / 9 },
            { new Vector3(4, 2, 3), 4f / 3 },
            { new Vector3(2, 5, 2), 21f / 9 },
            { new Vector3(6, 1, 6), 21f / 9 },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_whole_model_lands_in_the_free_part_of_the_window_and_fills_it(
        Vector3 size,
        float aspect
    )
    {
        var model = new Bounds(new Vector3(0, size.Y / 2, 0.5f), size);
        var (eye, rotation, _) = InteractionFraming.PlaceBeside(model, ScreenShare, aspect);
        var lens = new SceneObject("lens");
        try
        {
            lens.Transform.SetPositionAndRotation(eye, rotation);
            var camera = lens.AddComponent<Camera>();
            camera.FieldOfView = InteractionFraming.FieldOfView;
            camera.Aspect = aspect;

            var slack = 1f;
            foreach (var corner in model.GetCorners())
            {
                var seen = camera.WorldToViewportPoint(corner);
                Assert.True(seen.Z > 0, $"{corner} is behind the lens");
                Assert.InRange(seen.X, ScreenShare, 1);
                Assert.InRange(seen.Y, 0, 1);
                slack = new[] { slack, seen.X - ScreenShare, 1 - seen.X, seen.Y, 1 - seen.Y }.Min();
            }
            Assert.InRange(slack, 0, Snug);
            var middle = camera.WorldToViewportPoint(model.Center);
            Assert.Equal((1 + ScreenShare) / 2, middle.X, 0.05f);
        }
        finally
        {
            SceneObject.DestroyImmediate(lens);
        }
    }
}
