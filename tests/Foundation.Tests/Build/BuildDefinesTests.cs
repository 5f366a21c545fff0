/*
 * Holds the build switches to the values expected of a release build. One table pairs each switch
 * with its value, a theory reads the switches by reflection, and a second test compares the table
 * with the declared properties so that a new switch cannot go unchecked. A last test looks at the
 * platform switches together.
 */
using Brindor.Foundation.Build;

namespace Brindor.Foundation.Tests.Build;

public class BuildDefinesTests
{
    /// <summary>
    /// Adding a switch to BuildDefines means adding a row here, or the coverage test fails. The
    /// names come from nameof, so a renamed switch stops the build and not just the test.
    /// </summary>
    public static TheoryData<string, bool> Switches =>
        new()
        {
            { nameof(BuildDefines.IsDebug), false },
            { nameof(BuildDefines.IsEditorBuild), false },
            { nameof(BuildDefines.IsIOSBuild), false },
            { nameof(BuildDefines.IsAndroidBuild), true },
            { nameof(BuildDefines.IsUIAutomation), false },
            { nameof(BuildDefines.IsSsoIOS), false },
            { nameof(BuildDefines.AreCheatsEnabled), false },
            { nameof(BuildDefines.IsStandaloneBuild), false },
            { nameof(BuildDefines.ShowErrorScreenForExceptions), false },
            { nameof(BuildDefines.AreDebugToolsEnabled), false },
            { nameof(BuildDefines.IsPerformanceBuild), false },
            { nameof(BuildDefines.ShouldPreventIncompatibleBackend), false },
            { nameof(BuildDefines.ShouldDebugSimpleAnimation), false },
            { nameof(BuildDefines.IsAttributionProduction), true },
            { nameof(BuildDefines.IsDesktopInput), true },
        };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Every_switch_answers_the_release_value_on_every_call(string name, bool expected)
    {
        // The switches are static, so they are read with a null target. The second read shows that
        // the first did not change the answer.
        var property = typeof(BuildDefines).GetProperty(name)!;

        Assert.Equal(expected, property.GetValue(null));
        Assert.Equal(expected, property.GetValue(null));
        Assert.False(property.CanWrite);
    }

    [Fact]
    public void The_table_covers_every_switch()
    {
        var declared = typeof(BuildDefines).GetProperties().Select(p => p.Name).Order();

        // Both sides are sorted, because reflection promises no order. A missing row, a surplus
        // row and a duplicate all make the sequences differ.
        Assert.Equal(Switches.Select(row => (string)row[0]).Order(), declared);
    }

    [Fact]
    public void Exactly_one_platform_switch_is_set()
    {
        bool[] platforms =
        [
            BuildDefines.IsAndroidBuild,
            BuildDefines.IsIOSBuild,
            BuildDefines.IsStandaloneBuild,
            BuildDefines.IsEditorBuild,
        ];

        // Fails when no switch is set as well as when two are, so changing platform means changing
        // two of these values together.
        Assert.Single(platforms, isSet => isSet);
    }
}
