/*
 * Checks that Resources finds registered assets by path and type and answers null, not an
 * exception, when either does not match. The registry is static, and starting a new host empties
 * it.
 */
using Brindor.Engine.Assets;
using Brindor.Engine.Tests.Support;

namespace Brindor.Engine.Tests.Assets;

public sealed class ResourcesTests : EngineTest
{
    [Fact]
    public void Assets_are_found_by_path_and_type_and_a_missing_one_is_null()
    {
        var text = new TextAsset("{}");
        Resources.Register("Generated/DotEnvConfig", text);

        Assert.Same(text, Resources.Load<TextAsset>("Generated/DotEnvConfig"));
        // A leading slash and backslashes are normalised, so this names the same asset.
        Assert.Same(text, Resources.Load<TextAsset>("/Generated\\DotEnvConfig"));
        Assert.Null(Resources.Load<TextAsset>("Generated/Missing"));
        Assert.Null(Resources.Load<DataAsset>(""));
        Assert.Null(Resources.Load<string>("Generated/DotEnvConfig"));
        Assert.Equal([text], Resources.LoadAll<TextAsset>("Generated"));
        // A folder matches by whole path segments: "Gen" is only the start of "Generated".
        Assert.Empty(Resources.LoadAll<TextAsset>("Gen"));
    }

    [Fact]
    public void A_new_host_forgets_the_assets_of_the_last_run()
    {
        Resources.Register("a", new TextAsset("x"));
        using var next = new Engine.Hosting.HeadlessHost();
        Assert.Null(Resources.Load<TextAsset>("a"));
    }
}
