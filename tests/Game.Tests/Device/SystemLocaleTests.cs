/*
 * Checks that parsing drops the encoding after the dot and the modifier after the at sign, leaves
 * a missing country empty, and gives C and POSIX neither language nor country.
 */
using Brindor.Game.Device;

namespace Brindor.Game.Tests.Device;

public sealed class SystemLocaleTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "de", "DE")]
    [InlineData("en_GB", "en", "GB")]
    [InlineData("sr_RS@latin", "sr", "RS")]
    [InlineData("fr", "fr", "")]
    [InlineData("C.UTF-8", "", "")]
    [InlineData("POSIX", "", "")]
    public void Posix_locale_names_give_language_and_country(
        string value,
        string language,
        string country
    ) => Assert.Equal(new SystemLocale(language, country), SystemLocale.Parse(value));
}
