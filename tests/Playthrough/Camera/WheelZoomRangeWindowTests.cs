using System.Numerics;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Camera;

/// <summary>The wheel over the island in a real window: from where a new island starts, it zooms in a long way.</summary>
[Collection(ProcessStatics.Name)]
public sealed class WheelZoomRangeWindowTests
{
    private const string Title = "Brindor zoom range";

    // Notches turned in, more than the whole range takes.
    private const int Notches = 20;

    // Zoomed all the way in, the camera stands at most this share of its starting distance from what it looks at.
    private const float Closest = 0.6f;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_wheel_zooms_in_to_well_under_the_starting_distance(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var middle = new Vector2(width / 2f, height / 2f);
                var start = looks.Loop.Read(_ => CameraLook.Game().GetCameraDistance());
                looks.Hand.Wheel(middle, -Notches);
                looks.Loop.Settle();
                var near = looks.Loop.Read(_ => CameraLook.Game().GetCameraDistance());
                if (near > start * Closest)
                    looks.Faults.Add(
                        $"The wheel zoomed in from {start:0.0} only to {near:0.0} metres"
                    );
                looks.Picture<Game.UI.Views.GameUiView>("zoomed-in");
            }
        );
}
