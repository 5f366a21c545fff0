/*
 * Checks a viewer component that lists the property blocks of a renderer's materials and writes
 * values into them. One test steps a headless host to drive the automatic refresh of an object
 * without materials; the other refreshes by hand and sets a value. Warnings are collected from the
 * engine log for comparison.
 */
using System.Numerics;
using Brindor.Core.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Diagnostics;

public sealed class MPBViewerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _warnings = [];

    /// <summary>
    /// The host is a field, so it already exists when this body subscribes to the log.
    /// </summary>
    public MPBViewerTests() =>
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type == LogType.Warning)
                _warnings.Add(text);
        };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Without_materials_every_refresh_warns_and_leaves_the_lists_empty()
    {
        var viewed = new SceneObject("Bare");
        viewed.AddComponent<MeshRenderer>();
        var viewer = viewed.AddComponent<MPBViewer>();
        viewer.AutoRefresh = true;
        // A frequency of 0 refreshes on each step, so three steps give three warnings.
        viewer.AutoRefreshFreq = 0;

        _host.Step(3);

        Assert.Equal(3, _warnings.Count);
        Assert.All(
            _warnings,
            line => Assert.Equal("SceneObject:Bare. MPBViewer: No Shared Material Found.", line)
        );
        Assert.Empty(viewer.BlockList);
    }

    [Fact]
    public void A_value_set_for_a_material_reaches_the_renderer_at_once()
    {
        var viewed = new SceneObject("Tree");
        var renderer = viewed.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material();
        var viewer = viewed.AddComponent<MPBViewer>();

        // Refresh fills the lists from the renderer's materials, so it comes before SetValue,
        // which addresses a material by index.
        viewer.Refresh();
        viewer.SetValue(0, "_FadeParams", new Vector4(0.5f, 0, 0, 0));

        Assert.Equal([false], viewer.FoldoutList);
        // No step of the host lies between the call and this check.
        Assert.Equal(0.5f, renderer.PropertyBlock!.GetVector("_FadeParams").X);
        // With a single material, 0 is the one valid index.
        Assert.Throws<ArgumentOutOfRangeException>(() => viewer.SetValue(1, "_Fade", 1f));
    }
}
