/*
 * Checks how the path for a new visual effect definition is built from a clip and a template name,
 * and how a number is added when files already exist. PathFor asks for the path, Make puts a real
 * file there and notes it in _made, and Dispose deletes the noted files. xUnit builds a new
 * instance for each test, so the clip name is fresh each time.
 */
using Brindor.Core.Utilities.Attributes;

namespace Brindor.Core.Tests.Utilities.Attributes;

public sealed class AssetPathsTests : IDisposable
{
    // A clip name no other run uses, so the files this test makes are its own.
    private readonly string _clip = "Clip" + Guid.NewGuid().ToString("N");
    private readonly List<string> _made = [];

    private string PathFor(bool uniqueName) =>
        AssetPaths.GetAssetPathForNewVisualEffectDefinition(_clip, "Dust", uniqueName);

    private void Make(string path)
    {
        // WriteAllText does not create missing directories, so the directory has to come first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "");
        _made.Add(path);
    }

    public void Dispose()
    {
        foreach (var path in _made)
            File.Delete(path);
    }

    [Fact]
    public void The_clip_and_template_names_fill_the_pattern()
    {
        Assert.Equal(
            $"Content/DataAssets/VisualEffectDefinition/Dust_{_clip}.asset",
            PathFor(uniqueName: true)
        );
    }

    [Fact]
    public void A_taken_path_gets_the_first_free_number_only_when_asked()
    {
        var path = PathFor(uniqueName: false);
        Make(path);

        Assert.Equal(path, PathFor(uniqueName: false));
        Assert.EndsWith(
            $"Dust_{_clip}_01.asset",
            PathFor(uniqueName: true),
            StringComparison.Ordinal
        );

        // With the plain path and _01 both taken, the search has to move on to _02.
        Make(PathFor(uniqueName: true));
        Assert.EndsWith(
            $"Dust_{_clip}_02.asset",
            PathFor(uniqueName: true),
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void An_asset_button_defaults_to_the_default_path_and_label()
    {
        var button = new CreateAssetButtonAttribute();

        Assert.Equal(
            (AssetPaths.DefaultAssetPath, false, "New", (string?)null),
            (button.AssetPath, button.ShowFoldout, button.ButtonLabel, button.FileExtension)
        );
    }
}
