using System.Numerics;
using Brindor.Content.Models;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Content.Stages;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Scenery.Weather;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Content.Battle;

/// <summary>
/// The woods' thicket as a battlefield: a mossy clearing ringed by firs and birches, ferns and rocks at its edge,
/// and the camera rig that looks down on the player's cells; the brambles the armies walk round are the obstacles' views.
/// </summary>
public static class WoodsThicketScene
{
    public const string SceneName = "WoodsThicketBattlefield";
    public const string SceneKey = "Battle/Battlefields/" + SceneName + ".scene";

    // The clearing reaches past the 40-cell field on every side, so no edge of the world shows.
    private const float GroundSide = 90;
    private const int ClearingCells = 60;

    // The ring of trees starts beyond where squads fight and ends where the haze has them.
    private const float TreeRingInner = 15;
    private const float TreeRingOuter = 34;
    private const int Trees = 150;
    private const int Undergrowth = 90;

    // The view: a steep look down, near enough that a unit reads, far enough that the field fits.
    private const float PitchDegrees = 52;
    private const float NearDistance = -12;
    private const float FarDistance = -24;
    private const float NearFieldOfView = 28;
    private const float FarFieldOfView = 40;

    public static IReadOnlyList<SceneObject> Build()
    {
        var materials = new ModelMaterials();
        var root = new SceneObject(SceneName);
        Ground(root);
        Woods(root, materials);
        StageSky.Sun(root, StageSky.Haze);
        var rig = CameraRig(root);
        return [rig, root];
    }

    private static void Ground(SceneObject root)
    {
        var ground = new SceneObject("Ground", root)
        {
            Tag = Game.Battle.Grid.GridPresenter.GridTagName,
        };
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Clearing();
        renderer.SharedMaterial = new Material(name: "Battlefield ground");
        renderer.CastShadows = false;
        var collider = ground.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, -0.5f, 0);
        collider.Size = new Vector3(GroundSide, 1, GroundSide);
        var weather = ground.AddComponent<BattlefieldWeather>();
        weather.WeatherSetting = StageWeather.Sunny();
        weather.ColorTexture = GroundColour();
    }

    /// <summary>
    /// The clearing's ground, moss in two corners, grass and leaf in the others, blended across its two halves
    /// either side of the mossy diagonal. It is cut into cells of a metre and a half, all split along that
    /// diagonal's way so the blend stays the same: the cloud shadow is looked up at their corners.
    /// </summary>
    private static Mesh Clearing()
    {
        var side = ClearingCells + 1;
        var vertices = new Vector3[side * side];
        var colours = new Vector4[vertices.Length];
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                var (across, along) = ((float)column / ClearingCells, (float)row / ClearingCells);
                vertices[row * side + column] =
                    new Vector3(across - 0.5f, 0, along - 0.5f) * GroundSide;
                colours[row * side + column] =
                    across >= along
                        ? Palette.Moss * (1 - across)
                            + Palette.Grass * (across - along)
                            + Palette.Moss * along
                        : Palette.Moss * (1 - along)
                            + Palette.Moss * across
                            + Palette.Leaf * (along - across);
            }
        }
        var triangles = new List<int>(ClearingCells * ClearingCells * 6);
        for (var row = 0; row < ClearingCells; row++)
        {
            for (var column = 0; column < ClearingCells; column++)
            {
                var corner = row * side + column;
                var (right, up, far) = (corner + 1, corner + side, corner + side + 1);
                triangles.AddRange([corner, far, right, corner, up, far]);
            }
        }
        var mesh = new Mesh("Clearing");
        mesh.SetData(vertices, triangles.ToArray(), colors: colours);
        return mesh;
    }

    private static Texture2D GroundColour()
    {
        var texture = new Texture2D(2, 2) { Name = "Thicket ground colour" };
        for (var x = 0; x < 2; x++)
        {
            for (var y = 0; y < 2; y++)
                texture.SetPixel(x, y, Vector4.One);
        }
        texture.Apply();
        return texture;
    }

    // Firs and birches all round, thinning out towards the clearing, with ferns, toadstools and mossy rocks.
    private static void Woods(SceneObject root, ModelMaterials materials)
    {
        var woods = new SceneObject("Woods", root);
        var random = new Random(SceneName.Length);
        var firs = Enumerable.Range(1, 4).Select(Woodland.Fir).ToArray();
        var birches = Enumerable.Range(1, 3).Select(Woodland.Birch).ToArray();
        for (var i = 0; i < Trees; i++)
        {
            var at = RingPoint(random, TreeRingInner, TreeRingOuter);
            var mesh =
                random.NextSingle() < 0.7f ? firs[i % firs.Length] : birches[i % birches.Length];
            materials.Place(
                mesh,
                at,
                random.NextSingle() * 360,
                1.4f + random.NextSingle() * 0.8f,
                woods
            );
        }
        var ferns = Enumerable.Range(1, 3).Select(Woodland.Fern).ToArray();
        var rocks = Enumerable.Range(1, 2).Select(Woodland.MossyRock).ToArray();
        var toadstool = Woodland.Toadstool();
        for (var i = 0; i < Undergrowth; i++)
        {
            var at = RingPoint(random, TreeRingInner - 3, TreeRingOuter);
            var pick = random.NextSingle();
            var mesh =
                pick < 0.6f ? ferns[i % ferns.Length]
                : pick < 0.85f ? rocks[i % rocks.Length]
                : toadstool;
            materials.Place(
                mesh,
                at,
                random.NextSingle() * 360,
                1 + random.NextSingle() * 0.6f,
                woods
            );
        }
    }

    private static Vector3 RingPoint(Random random, float inner, float outer)
    {
        var angle = random.NextSingle() * MathF.Tau;
        var radius = inner + (outer - inner) * MathF.Sqrt(random.NextSingle());
        return new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius * 0.8f);
    }

    private static SceneObject CameraRig(SceneObject root)
    {
        var anchor = new SceneObject("Battle camera rig");
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, PitchDegrees * MathF.PI / 180);
        anchor.Transform.Rotation = pitch;
        var lens = new SceneObject("Battle view camera", anchor);
        lens.Transform.LocalPosition = new Vector3(0, 0, NearDistance);
        var virtualCamera = lens.AddComponent<VirtualCamera>();
        virtualCamera.Lens = virtualCamera.Lens with { FieldOfView = FarFieldOfView };
        // Works out rays where the view stands now; the engine's own camera follows only at the end of the frame.
        var projection = lens.AddComponent<EngineCamera>();
        projection.Enabled = false;
        var boundary = new SceneObject(
            "Battle camera boundary",
            root
        ).AddComponent<CameraBoundary>();
        boundary.BoundaryMinZoom = new Vector3(9, 0, 8);
        boundary.BoundaryMaxZoom = new Vector3(13, 0, 11);
        boundary.OffsetMinZoom = new Vector3(-2, 0, -1);
        boundary.OffsetMaxZoom = new Vector3(-2, 0, -1);
        var controller = anchor.AddComponent<CameraController>();
        controller.VirtualCamera = virtualCamera;
        controller.Camera = projection;
        controller.ControllerConfig.CameraAnchor = anchor.Transform;
        controller.ControllerConfig.MovementPlaneNormal = Vector3.UnitY;
        controller.BoundaryConfig.Boundary = boundary;
        controller.BoundaryConfig.BoundaryDampening = 12;
        controller.BoundaryConfig.SoftBoundaryMarginMin = 1;
        controller.BoundaryConfig.SoftBoundaryMarginMax = 2;
        var forward = Vector3.Transform(Vector3.UnitZ, pitch);
        controller.CameraZoomConfig = new CameraZoomConfiguration
        {
            WheelSensitivity = 0.12f,
            PinchSensitivity = 1.5f,
            FovMin = NearFieldOfView,
            FovMax = FarFieldOfView,
            ZoomDistanceRangeMin = NearDistance,
            ZoomDistanceRangeMax = FarDistance,
            InputDampening = 8,
            ToggleDampening = 10,
            CameraForwardMin = forward,
            CameraForwardMax = forward,
        };
        controller.CameraDraggingConfig = new CameraDraggingConfiguration
        {
            DampeningDragging = 3,
            DampeningInertia = 25,
            InertiaTimeWindow = 0.15f,
            InertiaPower = 0.6f,
            ScreenEdgeNavigationMargin = 0.08f,
            ScreenEdgeNavigationPower = 6,
        };
        controller.FocusConfig = new FocusConfiguration
        {
            FocusCenter = new Vector2(0.5f, 0.5f),
            MovementDampening = 8,
            ReachRange = 0.1f,
        };
        controller.InitialConfig = new InitialValues { ZoomFactor = 0.6f };
        var battleCamera = anchor.AddComponent<BattleCameraController>();
        battleCamera.CameraController = controller;
        return anchor;
    }
}
