using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Placement;

/// <summary>
/// The few materials models are drawn with. Models that share one of them batch into a single instanced draw,
/// so a scene makes one set and hands it to every model.
/// </summary>
public sealed class ModelMaterials
{
    private readonly Dictionary<object, object> _shared = [];

    /// <summary>Vertex-coloured, lit and shadowed.</summary>
    public Material Opaque { get; } = new(name: "Vertex lit");

    /// <summary>Vertex-coloured, lit and shadowed like <see cref="Opaque"/>: the island's ground, which may be drawn cheaply.</summary>
    public Material Ground { get; } = MakeGround();

    /// <summary>Blended over what lies beneath by each vertex's alpha: water and foam, mirroring the sky.</summary>
    public Material Water { get; } = MakeWater();

    /// <summary>
    /// Lit and shadowed, its vertex colours masks that mix four channel colours: the body parts of dressed
    /// characters, each of which tints its own copy.
    /// </summary>
    public Material Character { get; } = MakeCharacter();

    private static Material MakeCharacter()
    {
        var character = new Material(name: "Character");
        character.EnableKeyword(Brindor.Engine.Rendering.Particles.ShaderKeywords.ChannelTint);
        return character;
    }

    private static Material MakeGround()
    {
        var ground = new Material(name: "Ground");
        ground.EnableKeyword(Brindor.Engine.Rendering.Particles.ShaderKeywords.Terrain);
        return ground;
    }

    private static Material MakeWater()
    {
        var water = new Material(name: "Water") { RenderQueue = RenderQueue.Transparent };
        water.EnableKeyword(Brindor.Engine.Rendering.Particles.ShaderKeywords.Water);
        return water;
    }

    /// <summary>
    /// What <paramref name="make"/> makes for this set, made once per <paramref name="key"/>: materials of a few
    /// models of their own that every copy of those models shares, so that they batch too.
    /// </summary>
    public T Shared<T>(object key, Func<ModelMaterials, T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(make);
        if (!_shared.TryGetValue(key, out var made))
            _shared[key] = made = make(this);
        return (T)made;
    }

    /// <summary>Shows <paramref name="mesh"/> on <paramref name="sceneObject"/>, drawn opaque.</summary>
    public MeshRenderer Show(SceneObject sceneObject, Mesh mesh, bool castShadows = true)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = Opaque;
        renderer.CastShadows = castShadows;
        return renderer;
    }

    /// <summary>A new object showing <paramref name="mesh"/> at <paramref name="position"/>, turned about y and scaled.</summary>
    public SceneObject Place(
        Mesh mesh,
        System.Numerics.Vector3 position,
        float turn = 0,
        float scale = 1,
        SceneObject? parent = null
    )
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var placed = parent is null
            ? new SceneObject(mesh.Name)
            : new SceneObject(mesh.Name, parent);
        placed.Transform.Position = position;
        placed.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, turn, 0);
        placed.Transform.LocalScale = new System.Numerics.Vector3(scale);
        Show(placed, mesh);
        return placed;
    }
}
