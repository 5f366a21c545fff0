/*
 * Walks one game window through a fixed tour of screens and has each one checked as it comes up.
 * The tour runs as a single script handed to LooksWindow.Run, once for each window size. Its steps
 * depend on one another: the friend's page is opened from the friends list, while help and
 * renaming are opened from the settings view, so a screen that others start from has to be showing
 * when they are reached. Local helpers pair opening with looking, and screens that would get in
 * the way are closed between steps.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Views;
using Brindor.Game.Friendship;
using Brindor.Game.Help;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Game.Skills;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The friends, skills, character, help and graphics screens drawn for a new player in a window at the smallest
/// size and at full HD: every text, icon and control inside its box and the window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class SocialLooksWindowTests
{
    private const string Title = "Brindor friends";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_friends_skills_character_help_and_graphics_screens_fit_the_window(
        int width,
        int height
    )
    {
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // Opens a screen and looks at it in one step. The opening action runs through
                // looks.Do with the game's main installer, and TScreen names the view to be looked
                // at, so the action and the type argument must belong to the same screen.
                void Look<TScreen>(string name, Action<Game.Composition.MainInstaller> open)
                    where TScreen : Component
                {
                    looks.Do(g => open(g.Game.Main));
                    looks.Look<TScreen>(name);
                }
                // Read once through the loop and then captured by the later steps, which take
                // their screen types from it.
                var screens = looks.Loop.Read(g => g.Game.Screens);

                Look<FriendshipOverviewScreen>(
                    "friends",
                    main =>
                        main.MessageHub.Publish(
                            new OpenUiCommand(screens.FriendshipOverviewScreenUi!)
                        )
                );
                // The call is made on the friends list itself, so that list must still be showing;
                // without it Finding.Shown gives null and this step throws.
                Look<FriendshipDetailScreen>(
                    "friend",
                    _ =>
                        Finding
                            .Shown<FriendshipOverviewScreen>()!
                            .OpenNPCDetailScreen(Key.BakeryNPC)
                );
                // The portrait is looked up with a null-conditional, so a missing friend's page
                // hands null to the check instead of throwing here.
                PlayerPreviewWindowTests.Villager(
                    looks,
                    Finding.Shown<FriendshipDetailScreen>()?.NpcPortrait,
                    "friend"
                );
                // The skill tree needs to know whose skills to show, so the command carries the
                // baker's key as initial data, unlike the friends list, which opens without any.
                Look<SkillTreeScreenView>(
                    "skills",
                    main =>
                        main.MessageHub.Publish(
                            new OpenUiCommand(
                                screens.SkillTreeScreenUi!,
                                new SkillTreeScreenInitialData(Key.BakeryNPC)
                            )
                        )
                );
                PlayerPreviewWindowTests.Villager(
                    looks,
                    Finding.Shown<SkillTreeScreenView>()?.NpcVisualization,
                    "skills"
                );
                // A skill's card names each thing it gives, inside its panel; a locked one the skill to learn first.
                void LookAtSkill(Key skill, string name)
                {
                    // The target is given as a function, so the search for the node runs when the
                    // hand asks for it. Only a node active in the hierarchy and of the wanted
                    // skill counts; when none matches, the function yields null.
                    looks.Hand.Tap(
                        () =>
                            Finding
                                .AllObjects()
                                .Select(o => o.GetComponent<SkillTreeNodeView>())
                                .FirstOrDefault(n =>
                                    n is { SceneObject.ActiveInHierarchy: true }
                                    && n.SkillType == skill
                                )
                                ?.OwnRectTransform,
                        name
                    );
                    looks.LookAtAll<SkillTooltipView>(name);
                    // A tap beside the card puts it away.
                    looks.Hand.Tap(
                        () =>
                            HeadlessPlayer.FindOnScreen(
                                "Name",
                                Finding.Shown<SkillTreeScreenView>()?.SceneObject
                            ),
                        "the friend's name"
                    );
                    // The card has to be gone before this helper returns, or the next skill's look
                    // could find the previous card still up.
                    looks.Gone<SkillTooltipView>("the skill's card to close", TimeSpan.Zero);
                }
                // Two skills of the same friend cover both forms of the card, the second being the
                // locked one. Both need the skill tree open, so they come before it is closed.
                LookAtSkill(Key.BakerySkill1, "skill-card");
                LookAtSkill(Key.BakerySkill2, "skill-card-locked");
                looks.Close(screens.SkillTreeScreenUi!);
                looks.Gone<SkillTreeScreenView>("the skills to close", TimeSpan.Zero);

                Look<SettingsView>(
                    "settings",
                    main => main.MessageHub.Publish(new OpenUiCommand(screens.SettingsScreenUi!))
                );
                // Opened straight through the UI service by its type, over the settings screen,
                // which is not closed first because later steps still call into it.
                Look<PerformanceSettingsScreenView>(
                    "graphics",
                    main =>
                        main.UiService.OpenUi(
                            screens.TypeOf(Game.Settings.SettingsScreens.PerformanceSettings)!
                        )
                );
                // Only the graphics screen is closed, leaving the settings view for the help step
                // that follows.
                looks.Do(g =>
                    g.Game.Main.UiService.CloseUi(
                        screens.TypeOf(Game.Settings.SettingsScreens.PerformanceSettings)!
                    )
                );
                // Help is opened by the settings view's own method, so the settings must be
                // showing at this point.
                Look<HelpDialogView>("help", _ => Finding.Shown<SettingsView>()!.OpenHelp());
                looks.Do(g => g.Game.Main.UiService.CloseUi(screens.HelpDialogPanelUi!));
                Look<TutorialGenderSelectionView>(
                    "look",
                    main => main.UiService.OpenUi(screens.TutorialGenderSelectionUi!)
                );
                looks.Do(g => g.Game.Main.UiService.CloseUi(screens.TutorialGenderSelectionUi!));
                // Renaming also starts from the settings view, which is why nothing earlier in the
                // tour closes it.
                Look<CharacterNameView>("name", _ => Finding.Shown<SettingsView>()!.OpenRename());
            }
        );
    }
}
