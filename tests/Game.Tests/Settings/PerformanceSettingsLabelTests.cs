/*
 * Checks how an option name is cut down to its label: later underscores stay in the label, and a
 * name with no underscore, or with its first at the very start, is kept whole.
 */
using Brindor.Game.Settings.Performance;

namespace Brindor.Game.Tests.Settings;

public sealed class PerformanceSettingsLabelTests
{
    // An option is labelled by what follows its category's first "_".
    [Theory]
    [InlineData("ShadowQuality_VeryHigh", "VeryHigh")]
    [InlineData("SkinnedMeshRenderers_Hide_All", "Hide_All")]
    [InlineData("Animators", "Animators")]
    [InlineData("_Hidden", "_Hidden")]
    public void An_option_is_labelled_after_its_category(string name, string label) =>
        Assert.Equal(label, PerformanceSettingsScreenView.GetLabelText(name));
}
