using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Modules.StateCharts.Factory;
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
        var inject = new TemplateInjector(main);
        UseTemplate(inject, screens.PlayerControlsUi, KeyPrefix, () => Catcher(main));
        UseTemplate(
            inject,
            screens.MainHudSoftCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.SoftCurrency(kit, main)
        );
        UseTemplate(
            inject,
            screens.MainHudHardCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.HardCurrency(kit, main)
        );
        UseTemplate(
            inject,
            screens.MainHudEnergyUi,
            KeyPrefix,
            () => HudCounterTemplates.Energy(kit, main, screens.HUDEnergyTooltipUi)
        );
        UseTemplate(
            inject,
            screens.HUDEnergyTooltipUi,
            KeyPrefix,
            () => EnergyTooltipTemplate.Build(kit, main)
        );
        UseTemplate(
            inject,
            screens.LevelUpScreenUi,
            KeyPrefix,
            () => LevelTemplates.LevelUp(kit, main, screens)
        );
        UseTemplate(
            inject,
            screens.ProfileScreenUi,
            KeyPrefix,
            () => LevelTemplates.Profile(kit, main, screens)
        );
        UseTemplate(
            inject,
            screens.NotificationSliderHudUi,
            KeyPrefix,
            () => NotificationSliderTemplate.Build(kit, main)
        );
        UseTemplate(
            inject,
            screens.IntroLetterUi,
            KeyPrefix,
            () => IntroLetterTemplate.Build(kit, main)
        );
        UseTemplate(
            inject,
            screens.RewardScreenUi,
            KeyPrefix,
            () => RewardTemplates.Screen(kit, main, screens)
        );
        UseTemplate(
            inject,
            screens.MainHudProfileUi,
            KeyPrefix,
            () => HudCounterTemplates.Profile(kit, main, screens.ProfileScreenUi)
        );
        UseTemplate(
            inject,
            screens.ResourceDropsUi,
            KeyPrefix,
            () => HudDropsTemplate.Build(inject)
        );
        UseTemplate(
            inject,
            screens.FlyingResourcesFallbackUi,
            KeyPrefix,
            () => HudFallbackTemplate.Build(main)
        );
        UseTemplate(
            inject,
            screens.MainHudMapUi,
            KeyPrefix,
            () => HudButtonTemplates.Map(kit, main, screens.WorldMapScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudStorageUi,
            KeyPrefix,
            () => HudButtonTemplates.Storage(kit, main, screens.StorageScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudMarketUi,
            KeyPrefix,
            () => HudButtonTemplates.Market(kit, main, screens.MarketScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudMoveModeUi,
            KeyPrefix,
            () => HudButtonTemplates.MoveMode(kit, main, screens.MoveBuildingOverlayUi)
        );
        UseTemplate(
            inject,
            screens.MainHudSettingsUi,
            KeyPrefix,
            () => HudButtonTemplates.Settings(kit, main, screens.SettingsScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudSurveyUi,
            KeyPrefix,
            () => HudButtonTemplates.Survey(kit, main)
        );
        UseTemplate(
            inject,
            screens.CinematicFadeToBlackUi,
            KeyPrefix,
            () => HudCinematicTemplates.Fade(main)
        );
        UseTemplate(
            inject,
            screens.CinematicMovieStripesUi,
            KeyPrefix,
            () => HudCinematicTemplates.Stripes(main)
        );
        UseTemplate(
            inject,
            screens.CinematicSkipButtonUi,
            KeyPrefix,
            () => HudCinematicTemplates.Skip(kit, main, screens.NpcSpeechbubbleUi)
        );
        UseTemplate(
            inject,
            screens.TutorialHintUi,
            KeyPrefix,
            () => HudCinematicTemplates.Hint(main)
        );
        UseTemplate(
            inject,
            screens.TextUserFeedbackUi,
            KeyPrefix,
            () => HudFeedbackTemplate.Build(kit, main)
        );
        UseTemplate(
            inject,
            screens.DynamiteScreenUi,
            KeyPrefix,
            () => HudButtonTemplates.Dynamite(kit, main)
        );
    }

    // Transparent and full screen: whatever no other screen takes falls through to it and so to the world.
    private static SceneObject Catcher(MainInstaller main)
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        return view.SceneObject;
    }
}
