using Brindor.Content.Screens;
using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Shared;
using Brindor.Game.Storage;
using Brindor.Game.Survey;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.BuildMenu;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Npc;
using Brindor.Game.UI.Player;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.UI.Restriction;
using Brindor.Game.WebView;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>Gives the HUD's screen types their templates: the pointer catcher, the counters, the buttons and the drops.</summary>
public sealed class HudScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit, kit.RequiredApplication, kit.Design);
    }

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
        UseTemplate(inject, screens.PlayerControlsUi, () => Catcher());
        ScreenTemplate.Register(
            Game.Hud.HudScreens.SoftCurrency,
            inject,
            screens,
            () => HudCounterTemplates.SoftCurrency(kit)
        );
        UseTemplate(
            inject,
            screens.MainHudHardCurrencyUi,
            () => HudCounterTemplates.HardCurrency(kit)
        );
        UseTemplate(
            inject,
            screens.MainHudEnergyUi,
            () => HudCounterTemplates.Energy(kit, screens.HUDEnergyTooltipUi)
        );
        UseTemplate(inject, screens.HUDEnergyTooltipUi, () => EnergyTooltipTemplate.Build(kit));
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.UI.LevelUp.LevelUpScreens.LevelUp,
                () => LevelTemplates.LevelUp(kit, screens, inject)
            ),
            (
                Game.UI.Player.PlayerScreens.Profile,
                () => LevelTemplates.Profile(kit, screens, inject)
            )
        );
        UseTemplate(
            inject,
            screens.NotificationSliderHudUi,
            () => NotificationSliderTemplate.Build(kit)
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.UI.IntroLetter.IntroLetterScreens.Letter, () => IntroLetterTemplate.Build(kit)),
            (Game.UI.RewardScreen.RewardScreens.Reward, () => RewardTemplates.Screen(kit, screens))
        );
        UseTemplate(
            inject,
            screens.MainHudProfileUi,
            () => HudCounterTemplates.Profile(kit, screens.TypeOf(PlayerScreens.Profile))
        );
        UseTemplate(inject, screens.ResourceDropsUi, () => HudDropsTemplate.Build(inject));
        UseTemplate(inject, screens.FlyingResourcesFallbackUi, () => HudFallbackTemplate.Build());
        UseTemplate(
            inject,
            screens.MainHudMapUi,
            () => HudButtonTemplates.Map(kit, screens.TypeOf(Game.WorldMap.WorldMapScreens.Map))
        );
        UseTemplate(
            inject,
            screens.MainHudStorageUi,
            () => HudButtonTemplates.Storage(kit, screens.TypeOf(StorageScreens.Storage))
        );
        UseTemplate(
            inject,
            screens.MainHudMarketUi,
            () => HudButtonTemplates.Market(kit, screens.TypeOf(BuildMenuScreens.Market))
        );
        UseTemplate(
            inject,
            screens.MainHudMoveModeUi,
            () => HudButtonTemplates.MoveMode(kit, screens.MoveBuildingOverlayUi)
        );
        UseTemplate(
            inject,
            screens.MainHudSettingsUi,
            () =>
                HudButtonTemplates.Settings(
                    kit,
                    screens.TypeOf(Game.Settings.SettingsScreens.Settings)
                )
        );
        ScreenTemplate.Register(
            SurveyScreens.HudButton,
            inject,
            screens,
            () =>
                HudButtonTemplates.Survey(
                    kit,
                    screens.TypeOf(SurveyScreens.Survey),
                    design.SurveyQuest
                )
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
        UseTemplate(inject, screens.CinematicFadeToBlackUi, () => HudCinematicTemplates.Fade());
        UseTemplate(inject, screens.CinematicMovieStripesUi, () => HudCinematicTemplates.Stripes());
        UseTemplate(
            inject,
            screens.CinematicSkipButtonUi,
            () => HudCinematicTemplates.Skip(kit, screens.TypeOf(NpcScreens.SpeechBubble))
        );
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Hud.HudScreens.TutorialHint, () => HudCinematicTemplates.Hint(kit)),
            (HighlightScreens.TapHand, () => TutorialHandTemplate.Build(kit, drags: false)),
            (HighlightScreens.DragHand, () => TutorialHandTemplate.Build(kit, drags: true))
        );
        UseTemplate(inject, screens.TextUserFeedbackUi, () => HudFeedbackTemplate.Build(kit));
        UseTemplate(inject, screens.DynamiteScreenUi, () => HudButtonTemplates.Dynamite(kit));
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
