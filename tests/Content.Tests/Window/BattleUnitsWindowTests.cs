using System.Numerics;
using Brindor.Battle.Shipped;
using Brindor.Battle.Simulation;
using Brindor.Content.Models;
using Brindor.Content.Models.Battle;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Cameras;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.WindowTesting;

namespace Brindor.Content.Tests.Window;

/// <summary>
/// Every battle unit in every activity, seen from the battle camera: one picture an activity, a row a unit type
/// (ours in front, the enemy's behind) and a column a moment of the clip.
/// </summary>
public sealed class BattleUnitsWindowTests
{
    private const string Title = "Brindor battle units";

    // The battle camera looks down at about 50 degrees from some 20 units away.
    private const float CameraPitchDegrees = 50;
    private const float CameraDistance = 20;
    private const float FieldOfView = 35;

    private const float ColumnSpacing = 1.8f;
    private const float RowSpacing = 2.4f;

    // Three-quarters to the camera, so a strike's swing and a run's stride both show.
    private const float FacingDegrees = 150;

    // Moments of each clip, as shares of its length.
    private static readonly float[] Moments = [0, 0.3f, 0.55f, 0.85f];

    // Beyond the last column, on the bare field.
    private const float GroundSpotX = 4.5f;

    private const int Tolerance = 30;
    private const int Sample = 2;

    // A unit is seen when this many sampled pixels around its feet are not the ground.
    private const int SeenSamples = 12;

    [SkippableFact]
    public void Every_unit_plays_every_activity_in_sight_of_the_battle_camera()
    {
        using var screen = VirtualScreen.Start();
        using var window = new WindowLoop<Lineup>(
            screen.Display,
            WindowSettings.Default with
            {
                Title = Title,
            },
            Lineup.Build
        );
        var id = screen.WaitForWindow(Title);
        foreach (var (activity, _) in UnitGraphics.Activities)
        {
            window.Read(lineup => lineup.Show(activity));
            window.WaitFrames();
            var shot = Screenshot.Take(screen, id, "battle-units-" + activity);
            var (gx, gy) = window.Read(lineup => lineup.GroundSpot());
            var ground = shot[gx, gy];
            var spots = window.Read(lineup => lineup.FeetOnScreen());
            foreach (
                var (unit, x, y) in spots.Where(spot =>
                    !spot.Unit.StartsWith("Battle/", StringComparison.Ordinal)
                )
            )
                Assert.True(
                    Seen(shot, ground, x, y) >= SeenSamples,
                    $"{unit} is not seen {activity} at ({x}, {y}) in {shot.Path}"
                );
        }
        Assert.Empty(window.Errors);
    }

    // Samples of the box over a unit's feet, up to its head, that are not the ground.
    private static int Seen(Screenshot shot, (byte, byte, byte) ground, int x, int y)
    {
        const int HalfWidth = 14;
        const int Height = 40;
        var seen = 0;
        for (var dy = 0; dy < Height; dy += Sample)
        for (var dx = -HalfWidth; dx <= HalfWidth; dx += Sample)
        {
            var (px, py) = (x + dx, y - dy + 4);
            if (px < 0 || py < 0 || px >= shot.Width || py >= shot.Height)
                continue;
            if (!Screenshot.IsNear(shot[px, py], ground, Tolerance))
                seen++;
        }
        return seen;
    }

    private sealed class Lineup
    {
        private readonly ModelMaterials _materials = new();
        private readonly List<(string Unit, SceneObject Graphic)> _standing = [];
        private Camera _camera = null!;

        /// <summary>A spot of bare battlefield beside the columns, in window pixels from the top.</summary>
        public (int X, int Y) GroundSpot()
        {
            var point = _camera.WorldToScreenPoint(new Vector3(GroundSpotX, 0, 0));
            return ((int)point.X, _camera.PixelHeight - (int)point.Y);
        }

        public static Lineup Build()
        {
            var lineup = new Lineup();
            var width = Moments.Length * ColumnSpacing + 3;
            var depth = UnitGraphics.Looks.Count * RowSpacing + 3;
            var ground = lineup._materials.Place(
                new ModelKit(1, 0)
                    .Block(Vector3.Zero, new Vector3(width, 0.1f, depth), Palette.Meadow, 0)
                    .Build("Battlefield"),
                new Vector3(0, -0.05f, 0)
            );
            ground.Name = "Battlefield";
            var sun = new SceneObject("Sun").AddComponent<Light>();
            sun.Transform.Rotation = Angles.LookRotation(
                Vector3.Normalize(new Vector3(0.55f, -1, 0.7f)),
                Vector3.UnitY
            );
            sun.Color = new Vector4(1, 0.92f, 0.78f, 1);
            sun.Intensity = 0.85f;
            RenderSettings.AmbientSkyColor = new Vector4(0.5f, 0.58f, 0.74f, 1);
            RenderSettings.AmbientEquatorColor = new Vector4(0.52f, 0.54f, 0.6f, 1);
            RenderSettings.AmbientGroundColor = new Vector4(0.4f, 0.36f, 0.3f, 1);
            lineup._camera = new SceneObject("Battle camera").AddComponent<Camera>();
            lineup._camera.FieldOfView = FieldOfView;
            var pitch = CameraPitchDegrees * MathF.PI / 180;
            lineup._camera.Transform.Position =
                new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * CameraDistance;
            lineup._camera.Transform.LookAt(Vector3.Zero);
            return lineup;
        }

        /// <summary>Stands every unit at every moment of <paramref name="activity"/>'s clip, held still.</summary>
        public bool Show(UnitAnimationState activity)
        {
            foreach (var (_, graphic) in _standing)
                SceneObject.Destroy(graphic);
            _standing.Clear();
            for (var row = 0; row < UnitGraphics.Looks.Count; row++)
            {
                var look = UnitGraphics.Looks[row];
                for (var column = 0; column < Moments.Length; column++)
                {
                    var graphic = UnitGraphics.Build(look, _materials);
                    graphic.Transform.Position = Place(row, column);
                    // Standing on their blobs in place of cast shadows, as on the battlefield.
                    BlobShadow.Build(graphic, Radius(look.DefinitionId), _materials);
                    graphic.GetComponentInChildren<SkinnedMeshRenderer>()!.CastShadows = false;
                    graphic.Transform.LocalEulerAngles = new Vector3(0, FacingDegrees, 0);
                    var animator = graphic.GetComponent<Animator>()!;
                    animator.SetInteger(
                        UnitGraphics.ActivityParameter,
                        UnitGraphics.Activities[activity]
                    );
                    animator.Play(activity.ToString(), 0, Moments[column]);
                    animator.Speed = 0;
                    _standing.Add((look.DefinitionId, graphic));
                }
            }
            if (activity == UnitAnimationState.Attack00)
                Loose();
            return true;
        }

        // Arrows in flight over the field, ours and the goblins', climbing and falling on their arcs.
        private void Loose()
        {
            for (var column = 0; column < Moments.Length; column++)
            {
                foreach (
                    var (key, row, pitch) in (ReadOnlySpan<(string, int, float)>)
                        [(Projectiles.ArrowKey, 1, -25), (Projectiles.GoblinArrowKey, 5, 25)]
                )
                {
                    var arrow = Projectiles.Build(key, _materials);
                    arrow.Transform.Position =
                        Place(row, column)
                        + new Vector3(0.6f, 1.5f, RowSpacing / 2 * MathF.Sign(-pitch));
                    arrow.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
                    _standing.Add((key, arrow));
                }
            }
        }

        public List<(string Unit, int X, int Y)> FeetOnScreen()
        {
            return
            [
                .. _standing.Select(unit =>
                {
                    var point = _camera.WorldToScreenPoint(unit.Graphic.Transform.Position);
                    return (unit.Unit, (int)point.X, _camera.PixelHeight - (int)point.Y);
                }),
            ];
        }

        private static float Radius(string id) =>
            BattleContent.Units.Single(unit => unit.Config.DefinitionId == id).View.Radius;

        private static Vector3 Place(int row, int column)
        {
            // Our three in front, nearest the camera; the enemy's three behind them.
            var z = (row - (UnitGraphics.Looks.Count - 1) / 2f) * RowSpacing;
            var x = (column - (Moments.Length - 1) / 2f) * ColumnSpacing;
            return new Vector3(x, 0, z);
        }
    }
}
