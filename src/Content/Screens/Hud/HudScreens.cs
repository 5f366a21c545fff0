using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Restriction;
using Brindor.Game.WebView;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>Gives the HUD's screen types their templates: the pointer catcher, the counters, the buttons and the drops.</summary>
public static class HudScreens
{
    private const string KeyPrefix = "Screens/Hud/";

    /// <summary>
    /// Registers each template and points its screen type at it; the survey opens the form of
    /// <paramref name="design"/>'s survey through <paramref name="application"/>.
    /// </summary>
    public static void Register(
        UiDefinitions screens,
        TemplateInjector inject,
        UiKit kit,
        IApplicationControl application,
        PlayedDesign design
    )
    {
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        UseTemplate(inject, screens.PlayerControlsUi, KeyPrefix, () => Catcher());
        UseTemplate(
            inject,
            screens.MainHudSoftCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.SoftCurrency(kit)
        );
        UseTemplate(
            inject,
            screens.MainHudHardCurrencyUi,
            KeyPrefix,
            () => HudCounterTemplates.HardCurrency(kit)
        );
        UseTemplate(
            inject,
            screens.MainHudEnergyUi,
            KeyPrefix,
            () => HudCounterTemplates.Energy(kit, screens.HUDEnergyTooltipUi)
        );
        UseTemplate(
            inject,
            screens.HUDEnergyTooltipUi,
            KeyPrefix,
            () => EnergyTooltipTemplate.Build(kit)
        );
        ScreenTemplate.Register(
            Game.Progression.LevelUp.LevelUpScreens.LevelUp,
            inject,
            screens,
            () => LevelTemplates.LevelUp(kit, screens, inject)
        );
        ScreenTemplate.Register(
            Game.Characters.Player.PlayerScreens.Profile,
            inject,
            screens,
            () => LevelTemplates.Profile(kit, screens, inject)
        );
        UseTemplate(
            inject,
            screens.NotificationSliderHudUi,
            KeyPrefix,
            () => NotificationSliderTemplate.Build(kit)
        );
        ScreenTemplate.Register(
            Game.Tutorial.IntroLetter.IntroLetterScreens.Letter,
            inject,
            screens,
            () => IntroLetterTemplate.Build(kit)
        );
        ScreenTemplate.Register(
            Game.Progression.RewardScreen.RewardScreens.Reward,
            inject,
            screens,
            () => RewardTemplates.Screen(kit, screens)
        );
        UseTemplate(
            inject,
            screens.MainHudProfileUi,
            KeyPrefix,
            () => HudCounterTemplates.Profile(kit, screens.ProfileScreenUi)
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
            () => HudFallbackTemplate.Build()
        );
        UseTemplate(
            inject,
            screens.MainHudMapUi,
            KeyPrefix,
            () => HudButtonTemplates.Map(kit, screens.WorldMapScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudStorageUi,
            KeyPrefix,
            () => HudButtonTemplates.Storage(kit, screens.StorageScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudMarketUi,
            KeyPrefix,
            () => HudButtonTemplates.Market(kit, screens.MarketScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudMoveModeUi,
            KeyPrefix,
            () => HudButtonTemplates.MoveMode(kit, screens.MoveBuildingOverlayUi)
        );
        UseTemplate(
            inject,
            screens.MainHudSettingsUi,
            KeyPrefix,
            () => HudButtonTemplates.Settings(kit, screens.SettingsScreenUi)
        );
        UseTemplate(
            inject,
            screens.MainHudSurveyUi,
            KeyPrefix,
            () => HudButtonTemplates.Survey(kit, screens.SurveyScreenUi, design.SurveyQuest)
        );
        // The shipped design names no survey quest and no form: its survey stays locked.
        ScreenTemplate.Register(
            Game.Survey.SurveyScreens.Survey,
            inject,
            screens,
            () =>
                SurveyTemplate.Build(
                    kit,
                    new ApplicationLinkOpener(application),
                    new EntityReference(design.SurveyQuest),
                    design.SurveyForm
                )
        );
        UseTemplate(
            inject,
            screens.CinematicFadeToBlackUi,
            KeyPrefix,
            () => HudCinematicTemplates.Fade()
        );
        UseTemplate(
            inject,
            screens.CinematicMovieStripesUi,
            KeyPrefix,
            () => HudCinematicTemplates.Stripes()
        );
        UseTemplate(
            inject,
            screens.CinematicSkipButtonUi,
            KeyPrefix,
            () => HudCinematicTemplates.Skip(kit, screens.NpcSpeechbubbleUi)
        );
        UseTemplate(
            inject,
            screens.TutorialHintUi,
            KeyPrefix,
            () => HudCinematicTemplates.Hint(kit)
        );
        UseTemplate(
            inject,
            screens.TutorialTapHighlightUi,
            KeyPrefix,
            () => TutorialHandTemplate.Build(kit, drags: false)
        );
        UseTemplate(
            inject,
            screens.TutorialDragHighlightUi,
            KeyPrefix,
            () => TutorialHandTemplate.Build(kit, drags: true)
        );
        UseTemplate(
            inject,
            screens.TextUserFeedbackUi,
            KeyPrefix,
            () => HudFeedbackTemplate.Build(kit)
        );
        UseTemplate(
            inject,
            screens.DynamiteScreenUi,
            KeyPrefix,
            () => HudButtonTemplates.Dynamite(kit)
        );
    }

    // Transparent and full screen: whatever no other screen takes falls through to it and so to the world.
    private static SceneObject Catcher()
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        // The world's own restrictions judge what a tap reaches there.
        return view.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
    }
}
