/*
 * Checks that the material cloner gives the active renderers of a model a copy of their material
 * and later puts the original back. The tests hang renderers under one model, call CreateMaterials
 * and then DestroyMaterials on it, and compare material references rather than values. A log
 * handler that records lines stands in for the engine's when errors are expected.
 */
using System.Globalization;
using Brindor.Core.Assets.Materials;
using Brindor.Core.Tests.Utilities.Support;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Assets.Materials;

public sealed class MaterialClonerTests : SceneTest
{
    private readonly Material _wood = new(name: "Wood");
    private readonly SceneObject _model;
    private readonly MaterialCloner _cloner = new();

    // The scene is made by the base's host, so objects come after it.
    public MaterialClonerTests() => _model = new SceneObject("Model");

    /// <summary>
    /// Parts share the one _wood instance, so a test can tell whether copies are made per material
    /// or per renderer.
    /// </summary>
    private MeshRenderer Part(string name, bool active = true)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.SceneObject.SetParent(_model);
        renderer.SharedMaterial = _wood;
        renderer.SceneObject.SetActive(active);
        return renderer;
    }

    [Fact]
    public void Renderers_sharing_a_material_share_one_copy_and_get_the_original_back()
    {
        var (roof, wall, hidden) = (Part("Roof"), Part("Wall"), Part("Hidden", active: false));
        _cloner.CreateMaterials(_model);
        // Three renderers use the material, yet a single copy is recorded.
        var copy = Assert.Single(_cloner.ClonedMaterials);
        Assert.NotSame(_wood, copy);
        Assert.Equal("Wood", copy.Name);
        Assert.Same(copy, roof.SharedMaterial);
        Assert.Same(copy, wall.SharedMaterial);
        // The inactive part is passed over and keeps the original.
        Assert.Same(_wood, hidden.SharedMaterial);

        // Changing the copy must leave the original alone, which would fail if both shared their
        // keywords.
        copy.EnableKeyword("UI_MODE");
        Assert.False(_wood.IsKeywordEnabled("UI_MODE"));
        _cloner.DestroyMaterials(_model);
        Assert.Same(_wood, roof.SharedMaterial);
        Assert.Same(_wood, wall.SharedMaterial);
        Assert.Empty(_cloner.ClonedMaterials);
    }

    [Fact]
    public void A_material_without_a_recorded_original_keeps_its_slot_and_is_named_in_an_error()
    {
        var log = new Errors();
        EngineLog.Handler = log;
        var roof = Part("Roof");
        // Before any cloning there is nothing to restore, and the call stays silent even though
        // the roof's material has no recorded original.
        _cloner.DestroyMaterials(_model);
        Assert.Empty(log.Lines);

        _cloner.CreateMaterials(_model);
        var stranger = new Material(name: "Glass");
        // The cloner did not make this material, so it cannot look up an original for it: the slot
        // is left as it is and the error names material and object.
        roof.SharedMaterial = stranger;
        _cloner.DestroyMaterials(_model);
        Assert.Same(stranger, roof.SharedMaterial);
        Assert.Equal(
            ["No original material found for 'Glass' for renderer on game object 'Roof'"],
            log.Lines
        );
    }

    private sealed class Errors : ILogHandler
    {
        public List<string> Lines { get; } = [];

        /// <summary>
        /// Applies the arguments at once, so that Lines holds finished text to compare; the log
        /// type and context are dropped.
        /// </summary>
        public void LogFormat(
            LogType logType,
            object? context,
            string format,
            params object?[] args
        ) => Lines.Add(string.Format(CultureInfo.InvariantCulture, format, args));

        public void LogException(Exception exception, object? context) =>
            Lines.Add(exception.Message);
    }
}
