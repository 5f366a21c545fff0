/*
 * Checks the wrapper that puts a start and a stop around the shared localization service, and the
 * helpers that build text keys. The constructor installs the game's texts and initializes the
 * service without switching the language, so the test that reads a text switches through the
 * wrapper first. Wrapper and service are used side by side to see which language changes get
 * through to the wrapper's listeners.
 */
using Brindor.Core.Localization.Locales;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Hosting;
using Brindor.Game.Localization;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Localization.Service;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Localization;

public sealed class LocalizationServiceWrapperTests : IDisposable
{
    public LocalizationServiceWrapperTests()
    {
        GameLocalization.Install();
        LocalizationService.Instance.Init(
            Locale.en_US,
            [Locale.en_US],
            new ResourcesLocalisationLoader()
        );
    }

    public void Dispose() => EngineContext.Begin();

    [Fact]
    public void A_restarted_wrapper_tells_its_listeners_once_per_switch()
    {
        var wrapper = new LocalizationServiceWrapper();
        var heard = new List<Locale>();
        wrapper.OnLanguageChanged += heard.Add;

        wrapper.Start();
        wrapper.Switch(Locale.en_US);
        wrapper.Stop();
        // The wrapper is stopped, so a switch made directly on the service must not reach its
        // listener.
        LocalizationService.Instance.Switch(Locale.de_DE);
        wrapper.Start();
        wrapper.Switch(Locale.en_US);

        // One entry for each running period: the listener survives the stop, and the second start
        // must not subscribe twice, which would add a third.
        Assert.Equal([Locale.en_US, Locale.en_US], heard);
        Assert.Equal("Ready!", wrapper.GetText("ready"));
        Assert.Equal(Locale.en_US, wrapper.CurrentLanguage);
    }

    [Fact]
    public void A_wrapper_that_is_not_running_refuses_to_answer()
    {
        var wrapper = new LocalizationServiceWrapper();
        var error = Assert.Throws<InvalidOperationException>(() => wrapper.GetText("ready"));
        Assert.Equal("Service LocalizationServiceWrapper is not yet active", error.Message);
    }

    [Fact]
    public void A_zone_type_s_text_keys_are_its_name_and_a_suffix()
    {
        // Only this key is given a name. 12345 is not in the table and falls back to the type's
        // name and the number, "Key_12345".
        GameEnum<ZoneTypeNames.Key>.Initialize(
            new Dictionary<string, ZoneTypeNames.Key>
            {
                ["AncientRuneRelic"] = ZoneTypeNames.Key.AncientRuneRelic,
            }
        );

        Assert.Equal("AncientRuneRelic.name", UiLoca.LocaName(ZoneTypeNames.Key.AncientRuneRelic));
        Assert.Equal("AncientRuneRelic.desc", UiLoca.LocaDesc(ZoneTypeNames.Key.AncientRuneRelic));
        Assert.Equal(
            "AncientRuneRelic.description",
            UiLoca.LocaDescription(ZoneTypeNames.Key.AncientRuneRelic)
        );
        Assert.Equal("Key_12345.name", UiLoca.LocaName((ZoneTypeNames.Key)12345));
        // The constants are joined without separators, so they have to carry the dots themselves.
        Assert.Equal(
            "Notifications.Inactive.Title",
            LocalizationKeysConstants.Notifications
                + LocalizationKeysConstants.Inactive
                + LocalizationKeysConstants.Title
        );
    }
}
