/*
 * Checks that number formatting falls back to US English, with a single warning, when the device
 * language has no usable culture.
 */
using Brindor.Core.Localization.Formatting;
using Brindor.Core.Localization.Locales;

namespace Brindor.Core.Tests.Localization;

public sealed class StringFormatCultureTests : IDisposable
{
    public void Dispose() { }

    [Fact]
    public void An_unknown_culture_warns_once_and_formats_as_US_English()
    {
        // Capturing starts before the language is set, so the warning is caught whichever later
        // call raises it. Two formats then run, so a repeated warning would fail Assert.Single.
        using var log = new LogCapture();
        DeviceLanguages.SetReader(() => DeviceLanguage.SerboCroatian);

        Assert.Equal("1,234.5", StringFormat.Format("{0:N1}", 1234.5));
        Assert.Equal("2", StringFormat.Format("{0}", 2));

        var warning = Assert.Single(log.Warnings);
        Assert.StartsWith(
            "Loading CultureInfo threw Exception:",
            warning,
            StringComparison.Ordinal
        );
        Assert.Equal("sh-SH", StringFormat.CultureNameOf(DeviceLanguage.SerboCroatian));
        Assert.Equal("en-US", StringFormat.CultureNameOf(DeviceLanguage.Unknown));
        Assert.Same(StringFormat.CultureInfo, StringFormat.CultureInfo);
    }
}
