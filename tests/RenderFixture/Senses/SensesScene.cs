/*
 * Builds a static test picture with three separate subjects, which Build assembles in turn after
 * setting the light, the background and the cameras. The main camera gets no position of its own:
 * a virtual camera that follows a target between the fountain and the figure supplies the view.
 * The panel's model lives on the UI layer, which the main camera leaves out, so it shows up
 * through the panel's model view. The public positions and colours are the very values the scene
 * is built from, so a check of the picture can rely on them.
 */
using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Cameras;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Models;

namespace Brindor.RenderFixture.Senses;

/// <summary>
/// A fixture for window tests, not part of the game: a yellow particle fountain left of centre, a blue jointed
/// figure walking on the spot right of centre, seen through a virtual camera, and a cream panel whose model
/// (magenta on its left, cyan on its right) is drawn inside it.
/// </summary>
public static class SensesScene
{
    /// <summary>
    /// Fountain and figure stand three units to either side of the follow target at x = 0, so they
    /// stay apart in the picture.
    /// </summary>
    public static readonly Vector3 Fountain = new(-3, 0, 0);
    public static readonly Vector3 Figure = new(3, 0, 0);

    /// <summary>The panel in screen pixels, origin bottom left: x, y, width, height.</summary>
    public static readonly Vector4 Panel = new(980, 440, 260, 240);

    public static readonly Vector4 FigureBlue = new(0.15f, 0.25f, 0.95f, 1);
    public static readonly Vector4 Magenta = new(1, 0, 1, 1);
    public static readonly Vector4 Cyan = new(0, 1, 1, 1);

    /// <summary>
    /// Render settings are static and outlive this call, so whatever scene is built next in the
    /// same process starts from the values set here.
    /// </summary>
    public static Camera Build()
    {
        RenderSettings.BackgroundColor = new Vector4(0.45f, 0.5f, 0.45f, 1);
        RenderSettings.Fog = false;
        new SceneObject("Sun").AddComponent<Light>().Transform.LookAt(new Vector3(0.4f, -1, 0.6f));
        var camera = new SceneObject("Main camera").AddComponent<Camera>();
        // Clears just the UI layer's bit and keeps the others. Without this the panel's model,
        // which AddPanel puts on that layer, would also be drawn as an object in the world.
        camera.CullingMask = ~(1 << LayerMask.UILayer);
        camera.SceneObject.AddComponent<CameraBrain>();
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(0, 1, 0);
        var view = new SceneObject("Virtual camera").AddComponent<VirtualCamera>();
        // Only the tilt is set on the virtual camera; its position is left to the framing body,
        // which works from the follow target and the distance.
        view.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
        view.Follow = target;
        view.SceneObject.AddComponent<FramingBody>().CameraDistance = 12;
        AddFountain();
        AddFigure();
        AddPanel();
        return camera;
    }

    private static void AddFountain()
    {
        var system = new SceneObject("Fountain").AddComponent<ParticleSystem>();
        system.Transform.Position = Fountain;
        // The quarter turn about X lays the system's local Z axis along the world's vertical.
        system.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        system.Main.StartLifetime = 1.5f;
        system.Main.StartSpeed = 3;
        system.Main.StartSize = 0.35f;
        system.Main.GravityModifier = 0.3f;
        system.Main.StartColor = new Vector4(1, 0.95f, 0.1f, 1);
        system.Main.Duration = 1;
        // At 20 particles a second, each living 1.5 seconds, the steady stream levels off at about
        // 30 alive; the burst of 30 comes on top of that.
        system.Emission.RateOverTime = 20;
        system.Emission.Bursts.Add(new ParticleBurst(0, 30));
        // A fixed seed makes the random choices repeat from run to run.
        system.SetRandomSeed(7);
        system.SceneObject.AddComponent<ParticleSystemRenderer>();
    }

    private static void AddFigure()
    {
        var figure = new SceneObject("Walker");
        figure.Transform.Position = Figure;
        var builder = new MeshBuilder();
        var weights = new List<BoneWeight>();
        var bones = new List<Transform>();
        // Adds one bone and the box that moves with it. The joint is relative to the parent, but
        // the box's centre is in the figure's space, and the hips lie one unit up. The left arm's
        // joint is therefore at 1 + 1 = 2, which is the top of its box (1.55 + 0.9 / 2), so the
        // arm swings from the shoulder.
        void Part(string name, SceneObject parent, Vector3 joint, Vector3 centre, Vector3 size)
        {
            var bone = new SceneObject(name);
            bone.SetParent(parent, worldPositionStays: false);
            bone.Transform.LocalPosition = joint;
            var before = builder.VertexCount;
            builder.AddBox(centre, size, FigureBlue);
            // Gives each vertex the box has just added one weight, which keeps the weight list as
            // long as the vertex list. The bone's index is the list's count before the bone is
            // added: 0 for the body, 1 for the head. Adding the bone before this loop would shift
            // every index by one.
            for (var i = before; i < builder.VertexCount; i++)
                weights.Add(BoneWeight.Rigid(bones.Count));
            bones.Add(bone.Transform);
        }
        // The walk cycle looks for the bones under the figure's first child, so the hips must stay
        // first if the figure gets more children.
        var hips = new SceneObject("Hips");
        hips.SetParent(figure, worldPositionStays: false);
        hips.Transform.LocalPosition = new Vector3(0, 1, 0);
        Part("Body", hips, Vector3.Zero, new Vector3(0, 1.55f, 0), new Vector3(0.8f, 1.1f, 0.45f));
        Part("Head", hips, new Vector3(0, 1.1f, 0), new Vector3(0, 2.35f, 0), new Vector3(0.5f));
        Part(
            "Left leg",
            hips,
            new Vector3(-0.22f, 0, 0),
            new Vector3(-0.22f, 0.5f, 0),
            new Vector3(0.28f, 1, 0.3f)
        );
        Part(
            "Right leg",
            hips,
            new Vector3(0.22f, 0, 0),
            new Vector3(0.22f, 0.5f, 0),
            new Vector3(0.28f, 1, 0.3f)
        );
        Part(
            "Left arm",
            hips,
            new Vector3(-0.5f, 1, 0),
            new Vector3(-0.52f, 1.55f, 0),
            new Vector3(0.2f, 0.9f, 0.22f)
        );
        Part(
            "Right arm",
            hips,
            new Vector3(0.5f, 1, 0),
            new Vector3(0.52f, 1.55f, 0),
            new Vector3(0.2f, 0.9f, 0.22f)
        );
        // The parts are built in the figure's own space around its feet; each bone carries its part.
        var mesh = builder.Build("Walker");
        var renderer = figure.AddComponent<SkinnedMeshRenderer>();
        // The bind poses are taken while the bones still stand as placed above, before a walk
        // update can turn them. Weights, bind poses, names and the renderer's bones all follow the
        // order of the same list, so none of them can be reordered alone.
        renderer.SharedMesh = new SkinnedMesh(
            mesh,
            weights,
            SkinnedMesh.BindPosesOf(bones, figure.Transform),
            [.. bones.Select(b => b.Name)]
        );
        renderer.Bones = [.. bones];
        renderer.SharedMaterial = new Material(name: "Walker");
        // Finds the limbs by the names given above; a renamed limb would simply stop moving,
        // without an error.
        figure.AddComponent<WalkCycle>();
    }

    private static void AddPanel()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var panel = new SceneObject("Panel").AddComponent<RectTransform>();
        panel.SceneObject.SetParent(canvas.SceneObject, worldPositionStays: false);
        // With both anchors and the pivot at zero, position and size are plain distances from the
        // canvas's bottom left corner, so the panel covers x 980 to 1240 and y 440 to 680.
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.Zero;
        panel.Pivot = Vector2.Zero;
        panel.AnchoredPosition = new Vector2(Panel.X, Panel.Y);
        panel.SizeDelta = new Vector2(Panel.Z, Panel.W);
        panel.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.FromArgb(
            242,
            224,
            176
        );
        var stage = new SceneObject("Model stage").AddComponent<RectTransform>();
        stage.SceneObject.SetParent(panel.SceneObject, worldPositionStays: false);
        stage.Stretch();
        stage.SceneObject.AddComponent<UiModelView>();
        var model = new SceneObject("Model");
        model.SetParent(stage.SceneObject, worldPositionStays: false);
        // Scales the model from world-sized units to the panel's. The outer edges of the two cubes
        // come to (1 + 0.8) * 60 = 108 from the model's origin, inside half the panel's width of
        // 130, while the bar is 8 * 60 = 480 wide.
        model.Transform.LocalScale = new Vector3(60);
        model.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        Unlit(model, "Left", new Vector3(-1, 0, 0), Magenta);
        Unlit(model, "Right", new Vector3(1, 0, 0), Cyan);
        // A wide bar that reaches past the panel, to show the picture clips it.
        Unlit(model, "Bar", new Vector3(0, -1.4f, 0), FigureBlue, new Vector3(8, 0.4f, 1));
        // Comes last because it reaches just the children attached by now; a part added later
        // would keep its own layer and be seen by the main camera.
        model.SetLayerRecursive(LayerMask.UILayer);
    }

    /// <summary>
    /// Makes a box whose vertices are white and whose colour comes from its own material. The unlit
    /// keyword keeps the sun from shading it, so the picture can show the given colour itself.
    /// Without a size the box is a cube of 1.6.
    /// </summary>
    private static void Unlit(
        SceneObject model,
        string name,
        Vector3 at,
        Vector4 colour,
        Vector3? size = null
    )
    {
        var part = new SceneObject(name).AddComponent<MeshRenderer>();
        part.SceneObject.SetParent(model, worldPositionStays: false);
        part.Transform.LocalPosition = at;
        part.Mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, size ?? new Vector3(1.6f), Vector4.One)
            .Build(name);
        part.SharedMaterial = new Material(name: name);
        part.SharedMaterial.SetColor(ShaderProperties.Color, colour);
        part.SharedMaterial.EnableKeyword(ShaderKeywords.Unlit);
    }

    private static void SetLayerRecursive(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Children)
            child.SetLayerRecursive(layer);
    }
}
