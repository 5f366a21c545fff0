using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Shaders;

namespace Brindor.Game.Tests.Scenery.Shaders;

public sealed class ShadersProviderTests : SceneryFixture
{
    private static ShadersProvider Create(params string?[] shaders)
    {
        var asset = new ShadersDataAsset();
        asset.Shaders.AddRange(shaders);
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
        Assert.Equal(["Lit", "Grass", "Water"], first.ShadersDataAsset!.Shaders);
        Assert.Equal("Grass", ShadersProvider.GetShader("Grass"));

        Create("Fog");
        Assert.Null(ShadersProvider.GetShader("Grass"));
        Assert.Equal("Fog", ShadersProvider.GetShader("Fog"));
    }

    [Fact]
    public void A_duplicate_name_keeps_the_former_table_and_is_logged()
    {
        Create("Lit");
        Create("Grass", "Grass");
        Assert.Equal("Lit", ShadersProvider.GetShader("Lit"));
        Assert.Null(ShadersProvider.GetShader("Grass"));
        Assert.Single(Errors);
    }
}
