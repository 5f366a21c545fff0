using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>Gives the HUD's screen types their templates: the pointer catcher, the counters, the buttons and the drops.</summary>
public static class HudScreens
{
    private const string KeyPrefix = "Screens/Hud/";

    /// <summary>Registers each template and points its screen type at it.</summary>
    public static void Register(UiDefinitions screens, MainInstaller main, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(screens.PlayerControlsUi, KeyPrefix, () => Catcher(main));
        UseTemplate(
            screens.MainHudSoftCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.SoftCurrency(kit, main)
        );
        UseTemplate(
            screens.MainHudHardCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.HardCurrency(kit, main)
        );
        UseTemplate(
            screens.MainHudEnergyUi,
            KeyPrefix,
            () => HudCounterTemplates.Energy(kit, main, screens.HUDEnergyTooltipUi)
        );
        UseTemplate(
            screens.HUDEnergyTooltipUi,
            KeyPrefix,
            () => EnergyTooltipTemplate.Build(kit, main)
        );
        UseTemplate(
            screens.LevelUpScreenUi,
            KeyPrefix,
            () => LevelTemplates.LevelUp(kit, main, screens)
        );
        UseTemplate(
            screens.ProfileScreenUi,
            KeyPrefix,
            () => LevelTemplates.Profile(kit, main, screens)
        );
        UseTemplate(
            screens.NotificationSliderHudUi,
            KeyPrefix,
            () => NotificationSliderTemplate.Build(kit, main)
        );
        UseTemplate(screens.IntroLetterUi, KeyPrefix, () => IntroLetterTemplate.Build(kit, main));
        UseTemplate(
            screens.RewardScreenUi,
            KeyPrefix,
            () => RewardTemplates.Screen(kit, main, screens)
        );
        UseTemplate(
            screens.MainHudProfileUi,
            KeyPrefix,
            () => HudCounterTemplates.Profile(kit, main, screens.ProfileScreenUi)
        );
        UseTemplate(screens.ResourceDropsUi, KeyPrefix, () => HudDropsTemplate.Build(main));
        UseTemplate(
            screens.FlyingResourcesFallbackUi,
            KeyPrefix,
            () => HudFallbackTemplate.Build(main)
        );
        UseTemplate(
            screens.MainHudMapUi,
            KeyPrefix,
            () => HudButtonTemplates.Map(kit, main, screens.WorldMapScreenUi)
        );
        UseTemplate(
            screens.MainHudStorageUi,
            KeyPrefix,
            () => HudButtonTemplates.Storage(kit, main, screens.StorageScreenUi)
        );
        UseTemplate(
            screens.MainHudMarketUi,
            KeyPrefix,
            () => HudButtonTemplates.Market(kit, main, screens.MarketScreenUi)
        );
        UseTemplate(
            screens.MainHudMoveModeUi,
            KeyPrefix,
            () => HudButtonTemplates.MoveMode(kit, main, screens.MoveBuildingOverlayUi)
        );
        UseTemplate(
            screens.MainHudSettingsUi,
            KeyPrefix,
            () => HudButtonTemplates.Settings(kit, main, screens.SettingsScreenUi)
        );
        UseTemplate(screens.MainHudSurveyUi, KeyPrefix, () => HudButtonTemplates.Survey(kit, main));
        UseTemplate(
            screens.CinematicFadeToBlackUi,
            KeyPrefix,
            () => HudCinematicTemplates.Fade(main)
        );
        UseTemplate(
            screens.CinematicMovieStripesUi,
            KeyPrefix,
            () => HudCinematicTemplates.Stripes(main)
        );
        UseTemplate(
            screens.CinematicSkipButtonUi,
            KeyPrefix,
            () => HudCinematicTemplates.Skip(kit, main, screens.NpcSpeechbubbleUi)
        );
        UseTemplate(screens.TutorialHintUi, KeyPrefix, () => HudCinematicTemplates.Hint(main));
        UseTemplate(
            screens.TextUserFeedbackUi,
            KeyPrefix,
            () => HudFeedbackTemplate.Build(kit, main)
        );
        UseTemplate(
            screens.DynamiteScreenUi,
            KeyPrefix,
            () => HudButtonTemplates.Dynamite(kit, main)
        );
    }

    // Transparent and full screen: whatever no other screen takes falls through to it and so to the world.
    private static SceneObject Catcher(MainInstaller main)
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        view.MessageHub = main.MessageHub;
        view.UiService = main.UiService;
        view.TickProvider = main.TickProvider;
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        return view.SceneObject;
    }
}
