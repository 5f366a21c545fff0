/*
 * Checks how a version text of the form generation-major.minor.fixes is parsed, written back and
 * rejected. The constructor also takes a file name, which it uses in its error messages. A text of
 * the wrong shape gets a general message, while one of the right shape with a bad part gets a
 * message naming that part.
 */
using Brindor.Core.Modularity;

namespace Brindor.Core.Tests.Modularity;

public sealed class ModuleVersionTests
{
    /// <summary>
    /// Spaces and line breaks are dropped, even between the parts, and so is a suffix after a
    /// second dash: "Elm-2.0.1-beta" comes back as "Elm-2.0.1".
    /// </summary>
    [Theory]
    [InlineData("Elm-1.4.2", ModularityVersion.Elm, 1, 4, 2, "Elm-1.4.2")]
    [InlineData(" Dogwood - 3 . 0 . 17 \n", ModularityVersion.Dogwood, 3, 0, 17, "Dogwood-3.0.17")]
    [InlineData("Elm-2.0.1-beta", ModularityVersion.Elm, 2, 0, 1, "Elm-2.0.1")]
    public void A_version_text_parses_into_its_parts(
        string text,
        ModularityVersion generation,
        int major,
        int minor,
        int fixes,
        string full
    )
    {
        var version = new ModuleVersion(text, "testModuleVersion");

        Assert.Equal(
            (generation, major, minor, fixes, full),
            (version.Modularity, version.Major, version.Minor, version.Fixes, version.ToString())
        );
    }

    /// <summary>
    /// "Elm-1.4" has too few numbers and gets the general message, but "Elm-1.4." has a third,
    /// empty part, so Fixes is named. "4-1.4.2" shows that a number is not accepted in place of a
    /// generation name.
    /// </summary>
    [Theory]
    [InlineData("Elm", "The module version can not be parse : In file v.")]
    [InlineData("Elm-1.4", "The module version can not be parse : In file v.")]
    [InlineData("Elm-1.4.2.7", "The module version can not be parse : In file v.")]
    [InlineData(
        "Oak-1.4.2",
        "The \"Modularity\" part of the module version can not be parse : In file v."
    )]
    [InlineData(
        "4-1.4.2",
        "The \"Modularity\" part of the module version can not be parse : In file v."
    )]
    [InlineData(
        "Elm-x.4.2",
        "The \"Major\" part of the module version can not be parse : In file v."
    )]
    [InlineData(
        "Elm-1.x.2",
        "The \"Minor\" part of the module version can not be parse : In file v."
    )]
    [InlineData(
        "Elm-1.4.",
        "The \"Fixes\" part of the module version can not be parse : In file v."
    )]
    public void A_broken_version_text_names_the_part_and_the_file(string text, string message)
    {
        var error = Assert.Throws<ModularityException>(() => new ModuleVersion(text, "v"));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void A_template_takes_its_arguments_by_index_everywhere()
    {
        // Placeholders are filled by index, not by position, and may repeat: ${1} takes "b" both
        // times.
        Assert.Equal("b a b", ModularityException.FormatException("${1} ${0} ${1}", "a", "b"));
    }
}
