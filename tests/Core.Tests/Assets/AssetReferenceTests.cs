/*
 * Pins down the small value-like behaviour of asset references: when they count as unset, what
 * copying keeps, how serialized properties are applied and how a string becomes a reference. The
 * tests build references directly and need no provider, frames or registered content.
 */
using Brindor.Core.Assets.References;

namespace Brindor.Core.Tests.Assets;

public sealed class AssetReferenceTests
{
    [Fact]
    public void New_empty_and_missing_references_name_nothing_with_their_own_dependency_flags()
    {
        var fresh = new AssetReference();
        Assert.True(fresh.IsNone());
        Assert.True(fresh.IsDependency);
        Assert.Equal("", fresh.GUID);
        Assert.False(AssetReference.Empty.IsDependency);
        // Each read of Empty gives a new object, so changing one result cannot alter what another
        // caller holds.
        Assert.NotSame(AssetReference.Empty, AssetReference.Empty);
        Assert.True(AssetReference.IsNotSet(null));
        Assert.False(new SpriteAssetReference(false).IsDependency);
        Assert.True(new SceneAssetReference().IsDependency);
    }

    [Fact]
    public void A_copy_is_a_plain_reference_so_a_scene_reference_stops_being_one()
    {
        var scene = new SceneAssetReference(false) { GUID = "abc" };

        // Copy carries over the GUID and the dependency flag but not the subtype, so code that
        // tests for SceneAssetReference no longer recognises the result.
        var copy = AssetReference.Copy(scene);

        Assert.Equal(typeof(AssetReference), copy.GetType());
        Assert.Equal("abc", copy.GetData());
        Assert.False(copy.IsDependency);
        Assert.Equal(AssetReferenceType.Guid, copy.GetReferenceType());
        Assert.Equal("GUID: abc", copy.ToString());
    }

    [Theory]
    [InlineData("GUID", "x1", "x1", true)]
    [InlineData("guid", "x1", "", true)]
    [InlineData("IsDependency", "1", "", true)]
    [InlineData("IsDependency", "true", "", false)]
    [InlineData("Other", "1", "", true)]
    public void SetProperty_sets_a_field_by_its_exact_name(
        string name,
        string value,
        string guid,
        bool isDependency
    )
    {
        // A fresh reference has IsDependency set to true, so the row with "true" shows a real
        // change: that text is read as false, while "1" keeps the flag set. The lower-case "guid"
        // matches no field and leaves GUID empty.
        var reference = new AssetReference();

        reference.SetProperty(name, value);

        Assert.Equal(guid, reference.GUID);
        Assert.Equal(isDependency, reference.IsDependency);
    }

    [Fact]
    public void A_string_converts_into_a_path_reference()
    {
        AssetReferenceBase path = "Content/Hut";
        AssetReferenceBase empty = "";

        Assert.IsType<StringAssetReference>(path);
        Assert.Equal("Content/Hut", path.GetData());
        Assert.Equal(AssetReferenceType.Str, path.GetReferenceType());
        Assert.True(empty.IsNone());
    }
}
