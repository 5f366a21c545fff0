/*
 * Checks the shader table that providers fill and that callers read by name through a static
 * method. Create activates a provider over a list of shaders, and activation builds the table.
 * Since the table outlives a single provider, a test sees the effect of one provider on what
 * another left behind.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Shaders;

namespace Brindor.Game.Tests.Scenery.Shaders;

/// <summary>
/// The first assertion below expects no table at all, so the tests rely on none being left over
/// from an earlier one.
/// </summary>
public sealed class ShadersProviderTests : SceneryFixture
{
    /// <summary>
    /// Keeps one object per name within a test, so Assert.Same can compare a looked-up shader with
    /// Named.
    /// </summary>
    private readonly Dictionary<string, Shader> _made = [];

    // One shader object per name, as content holds each shader once.
    private Shader? Named(string? name) =>
        string.IsNullOrEmpty(name) ? null
        : _made.TryGetValue(name, out var made) ? made
        : _made[name] = new Shader(name, Shader.VertexInputs, "void main() {}");

    /// <summary>
    /// A null or empty name becomes a null entry. The asset is assigned while the holder is
    /// inactive, because the provider reads it when it is activated.
    /// </summary>
    private ShadersProvider Create(params string?[] shaders)
    {
        var asset = new ShadersDataAsset();
        asset.Shaders.AddRange(shaders.Select(Named));
        var holder = new SceneObject("Shaders");
        holder.SetActive(false);
        var provider = holder.AddComponent<ShadersProvider>();
        provider.ShadersDataAsset = asset;
        holder.SetActive(true);
        return provider;
    }

    protected override void CleanUp()
    {
        base.CleanUp();
    }

    [Fact]
    public void Missing_entries_are_dropped_and_a_later_provider_replaces_the_table()
    {
        Assert.Null(ShadersProvider.GetShader("Lit"));
        var first = Create("Lit", null, "Grass", "", "Water");
        // Five entries went in; the two null ones are gone from the provider's asset and the rest
        // keep their order.
        Assert.Equal(
            ["Lit", "Grass", "Water"],
            first.ShadersDataAsset!.Shaders.Select(s => s!.Name)
        );
        Assert.Same(Named("Grass"), ShadersProvider.GetShader("Grass"));

        Create("Fog");
        Assert.Null(ShadersProvider.GetShader("Grass"));
        Assert.Same(Named("Fog"), ShadersProvider.GetShader("Fog"));
    }

    [Fact]
    public void A_duplicate_name_keeps_the_former_table_and_is_logged()
    {
        Create("Lit");
        Create("Grass", "Grass");
        // A failed build must leave the table untouched: Lit is still found and not even the first
        // Grass has entered.
        Assert.Same(Named("Lit"), ShadersProvider.GetShader("Lit"));
        Assert.Null(ShadersProvider.GetShader("Grass"));
        Assert.Single(Errors);
    }
}
