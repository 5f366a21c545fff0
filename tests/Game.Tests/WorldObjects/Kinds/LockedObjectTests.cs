/*
 * Covers what a new player is told about things that are out of reach. The first test taps a
 * locked object and sorts the outcome by what was published on the Hub: a pop-up command, a
 * notification text or neither. The second asks the guidance service for two quests, one that
 * cannot be had yet and one in hand, and follows the tooltip or the quest log that results. Both
 * compare against fresh UiViewType instances, which tell the views under test from others.
 */
using Brindor.Core.Utilities.Translation;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Locks;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Hud.States.MainHudState;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Kinds;

/// <summary>
/// A tap on a locked object of a new player: the quest pop-up, the level text, or nothing when unlocked; and the
/// pop-up's guidance to a quest.
/// </summary>
public sealed class LockedObjectTests : ShippedWorldFixture
{
    /// <summary>
    /// A bare id for the dairy case; the other two cases use objects from ShippedIds.
    /// </summary>
    private const uint UnplacedDairy = 9901;

    public enum Expected
    {
        QuestPopup,
        LevelText,
        Nothing,
    }

    /// <summary>
    /// One case for each outcome. The expected value picks the checks in the switch, so a new
    /// outcome needs a branch there too.
    /// </summary>
    public static TheoryData<Key, EntityId, Expected> Cases { get; } =
        new()
        {
            { Key.Boat, ShippedIds.Boat, Expected.QuestPopup },
            // Unlocked at level 4, and nothing names a quest for it.
            { Key.Dairy, new EntityId(UnplacedDairy), Expected.LevelText },
            { Key.OakTree, ShippedIds.FirstTree, Expected.Nothing },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_shows_why_the_object_is_locked(Key type, EntityId entity, Expected expected)
    {
        var popup = new UiViewType();
        // Listening starts before the object is placed, so nothing published during placing or
        // tapping is missed.
        var opened = Heard<OpenUiCommand>();
        var notes = Heard<ShowNotificationTextEvent>();
        var thing = Place(
            type,
            entity,
            shell =>
                Add<ClickableStateChart>(
                    shell,
                    c =>
                        c.ClickedStateChart = Add<IsLockedByLevelOrQuestChoice>(
                            shell,
                            t =>
                            {
                                // The level and the unavailable quest both end in a text. The
                                // quest pop-up has no chart of its own and is opened through the
                                // view type set below.
                                t.IsLockedByLevelStateChart = Add<ShowLockedTextStateChart>(shell);
                                t.IsQuestUnavailableStateChart = Add<ShowLockedTextStateChart>(
                                    shell
                                );
                                t.BlockedPopupViewType = popup;
                            }
                        )
                ),
            destroyOnExit: false
        );

        Tap(thing);

        // The pop-up must name the first quest that can be had now in the boat's quest line, so
        // the expected id is looked up and not written out.
        var quest = Info.Player!.QuestsInfo.GetFirstAvailableQuestInQuestLine(Story.MendTheBoat);
        switch (expected)
        {
            case Expected.QuestPopup:
                Assert.Empty(notes);
                // Filtered by view type, so another screen opening would not disturb the count.
                var command = Assert.Single(opened, o => o.ViewType == popup);
                Assert.Equal(new EntityViewData(quest), command.Data);
                break;
            case Expected.LevelText:
                Assert.DoesNotContain(opened, o => o.ViewType == popup);
                // Looks for the text key inside the note, which leaves room for details such as
                // the level number.
                Assert.Contains(LockTexts.UnlocksAtLevel, Assert.Single(notes).Text);
                break;
            default:
                Assert.Empty(notes);
                Assert.DoesNotContain(opened, o => o.ViewType == popup);
                break;
        }
        // Whatever it showed, the object waits for the next tap.
        Assert.Single(thing.SceneObject.GetComponentsInChildren<ClickableObject>(), r => r.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Guidance_to_a_quest_opens_the_log_on_the_quest_in_hand_or_says_at_the_button_that_it_is_not_there()
    {
        var log = new UiViewType();
        var tooltip = new UiViewType();
        var guidance = TemplateInjector.Fill(
            new DeepLinkGuidanceService()
            {
                QuestScreenViewType = log,
                QuestNotAvailableTooltip = tooltip,
            },
            Info,
            Hub,
            Time
        );
        // Started after its view types and services are filled in and before any guidance is asked
        // for.
        guidance.Start();
        var opened = Heard<OpenUiCommand>();
        var tips = Heard<ShowTooltipAction>();
        var button = UiObjects.CreateRect(
            "Guide",
            new SceneObject("Popup"),
            System.Numerics.Vector2.One
        );
        // Looked up beforehand; the log must open on this quest.
        var inHand = Info.Player!.QuestsInfo.GetFirstAvailableQuestInQuestLine(Story.MendTheBoat);

        // The wolves' quest starts only in the woods, where a new player has not been.
        Assert.False(guidance.GuideMeToQuest(Story.WolvesInTheThicket, button));
        var tip = Assert.Single(tips);
        Assert.Equal(tooltip, tip.TooltipType);
        // The tooltip points at the very button that was passed in, so it appears where the player
        // asked.
        Assert.Same(button, tip.TooltipData.Target);
        Assert.True(tip.TooltipData.Persistent);
        Assert.Equal(
            DeepLinkGuidanceService.QuestNotAvailableText,
            ((TranslationKey)tip.TooltipData.ToolTipAdditionalData!).Key
        );
        // Without a button there is nothing to attach a tooltip to: the answer is still false, and
        // the count stays at one.
        Assert.False(guidance.GuideMeToQuest(Story.WolvesInTheThicket, null));
        Assert.Single(tips);

        // The answer is true at once, but the log opens on the next step, which is why the list is
        // still empty right after the call.
        Assert.True(guidance.GuideMeToQuest(Story.MendTheBoat, button));
        Assert.Empty(opened);
        Step();
        var command = Assert.Single(opened);
        Assert.Equal(log, command.ViewType);
        Assert.Equal(new EntityViewData(inHand), command.Data);
        Assert.Equal(GuidanceResponse.FoundInQuestScreen, guidance.CurrentGuidance.Response);
        // Still the tooltip of the refused quest; guidance that succeeds adds none.
        Assert.Single(tips);
        Assert.Empty(Errors);
    }
}
