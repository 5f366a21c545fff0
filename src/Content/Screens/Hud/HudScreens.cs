/*
 * Ties the HUD's screen types to the methods that build them. The instance Register unpacks the
 * template kit and calls the static one, which passes ScreenTemplate a screen and a builder lambda
 * for each entry. Lookups of other screens and reads of the design sit inside those lambdas, so
 * they happen when a builder runs and not while the list is put together. Catcher is the one
 * template built here; the rest come from the template classes.
 */
using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Characters.Player;
using Brindor.Game.Device;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Storage;
using Brindor.Game.Survey;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Catalogue;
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
        // Checked here because its properties are read on the next line; the screens, injector,
        // design and UI kit are checked by the static overload.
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
        // These checks come before the first registration, so a null stops the method with nothing
        // registered. The kit and design are only captured by the lambdas, and without a check a
        // null would surface much later, when some screen was built.
        ArgumentNullException.ThrowIfNull(design);
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // Energy looks up the tooltip's type although the tooltip stands further down the list.
        // That works within the lambda, which runs the lookup only when the energy counter is
        // built. Game.Hud.HudScreens is written out because the short name would mean this class.
        ScreenTemplate.Register(
            inject,
            screens,
            (PlayerControlsScreens.Catcher, () => Catcher()),
            (Game.Hud.HudScreens.SoftCurrency, () => HudCounterTemplates.SoftCurrency(kit)),
            (Game.Hud.HudScreens.HardCurrency, () => HudCounterTemplates.HardCurrency(kit)),
            (
                Game.Hud.HudScreens.Energy,
                () =>
                    HudCounterTemplates.Energy(
                        kit,
                        screens.TypeOf(Game.Hud.HudScreens.EnergyTooltip)
                    )
            ),
            (Game.Hud.HudScreens.EnergyTooltip, () => EnergyTooltipTemplate.Build(kit))
        );
        // These builders also take the screens and the injector, so they can look up other screens
        // and fill objects they create themselves. The Profile here is the full screen; the HUD's
        // badge that opens it is registered separately below.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Progression.LevelUp.LevelUpScreens.LevelUp,
                () => LevelTemplates.LevelUp(kit, screens, inject)
            ),
            (
                Game.Characters.Player.PlayerScreens.Profile,
                () => LevelTemplates.Profile(kit, screens, inject)
            )
        );
        // A single screen uses the overload that takes the screen first and a bare builder, in
        // place of a list of pairs.
        ScreenTemplate.Register(
            Game.Hud.HudScreens.Notifications,
            inject,
            screens,
            () => NotificationSliderTemplate.Build(kit)
        );
        // The letter needs only the kit, while the reward screen also gets the definitions to look
        // up other screens.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Tutorial.IntroLetter.IntroLetterScreens.Letter,
                () => IntroLetterTemplate.Build(kit)
            ),
            (
                Game.Progression.RewardScreen.RewardScreens.Reward,
                () => RewardTemplates.Screen(kit, screens)
            )
        );
        // The HUD's own profile badge, the landing places for drops and the buttons. A button
        // receives the type of the screen it opens, which keeps the templates free of any
        // knowledge of the definitions; their parameter may be null. The survey button also takes
        // the quest from the design, the same one the survey screen is given below, so the two
        // must keep reading the same property.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Hud.HudScreens.Profile,
                () => HudCounterTemplates.Profile(kit, screens.TypeOf(PlayerScreens.Profile))
            ),
            (FeedbackScreens.ResourceDrops, () => HudDropsTemplate.Build(inject)),
            (FeedbackScreens.DropsFallback, () => HudFallbackTemplate.Build()),
            (
                Game.Hud.HudScreens.MapButton,
                () => HudButtonTemplates.Map(kit, screens.TypeOf(Game.WorldMap.WorldMapScreens.Map))
            ),
            (
                Game.Hud.HudScreens.StorageButton,
                () => HudButtonTemplates.Storage(kit, screens.TypeOf(StorageScreens.Storage))
            ),
            (
                Game.Hud.HudScreens.BuildButton,
                () => HudButtonTemplates.Market(kit, screens.TypeOf(BuildMenuScreens.Market))
            ),
            (
                Game.Hud.HudScreens.MoveButton,
                () => HudButtonTemplates.MoveMode(kit, screens.TypeOf(BuildMenuScreens.MoveMode))
            ),
            (
                Game.Hud.HudScreens.SettingsButton,
                () =>
                    HudButtonTemplates.Settings(
                        kit,
                        screens.TypeOf(Game.Settings.SettingsScreens.Settings)
                    )
            ),
            (
                SurveyScreens.HudButton,
                () =>
                    HudButtonTemplates.Survey(
                        kit,
                        screens.TypeOf(SurveyScreens.Survey),
                        design.SurveyQuest
                    )
            )
        );
        // The shipped design names no survey quest and no form: its survey stays locked.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Survey.SurveyScreens.Survey,
                () =>
                    SurveyTemplate.Build(
                        kit,
                        new ApplicationLinkOpener(application),
                        new EntityReference(design.SurveyQuest),
                        design.SurveyForm
                    )
            ),
            (Game.Hud.HudScreens.FadeToBlack, () => HudCinematicTemplates.Fade()),
            (Game.Hud.HudScreens.MovieStripes, () => HudCinematicTemplates.Stripes()),
            (
                Game.Tutorial.Timelines.TimelineScreens.SkipCinematic,
                () => HudCinematicTemplates.Skip(kit, screens.TypeOf(NpcScreens.SpeechBubble))
            )
        );
        // Both hands come from one template, and the flag alone tells the tapping hand from the
        // dragging one; a change to that template therefore reaches both.
        ScreenTemplate.Register(
            inject,
            screens,
            (Game.Hud.HudScreens.TutorialHint, () => HudCinematicTemplates.Hint(kit)),
            (HighlightScreens.TapHand, () => TutorialHandTemplate.Build(kit, drags: false)),
            (HighlightScreens.DragHand, () => TutorialHandTemplate.Build(kit, drags: true))
        );
        // The text feedback and the dynamite part depend on nothing but the kit, so they need no
        // lookup of another screen.
        ScreenTemplate.Register(
            inject,
            screens,
            (FeedbackScreens.TextFeedback, () => HudFeedbackTemplate.Build(kit)),
            (Game.Hud.HudScreens.Dynamite, () => HudButtonTemplates.Dynamite(kit))
        );
    }

    // Transparent and full screen: whatever no other screen takes falls through to it and so to the world.
    private static SceneObject Catcher()
    {
        // The root itself carries the catching image, so the area that takes the pointer is the
        // whole screen.
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        // The image is there to be hit, not seen: a full-screen root lets the pointer through
        // where it has no graphic, so removing this invisible one would leave the view without
        // presses to handle.
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        // The world's own restrictions judge what a tap reaches there.
        return view.SceneObject.Tag(InputRestrictionService.NotInputRestrictedTag);
    }
}
