/*
 * Opens one window on a prepared save and takes it through a table of looks, each of which opens a
 * screen by pointer or service call, checks it and closes it again. The looks share that one
 * running game, so each waits until its screen is gone before the next begins. Checks run inside
 * reads of the game loop and add messages to a common fault list instead of throwing, so one fault
 * does not hide those after it. Two helpers supply most of the messages: one compares drawn text
 * with the answer buttons, the other compares scroll content with its visible part.
 */
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Quests;
using Brindor.Game.Storage;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Hud;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// In a real window, by pointer: each question the game asks shows its whole text, no raw key, and no word of
/// it under its answers; each row or list that holds more than it shows says so with an arrow at its cut edge,
/// and the quest list opens with its top card's title whole.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class WholeTextWindowTests
{
    private const string Title = "Brindor whole texts";

    /// <summary>
    /// The looks run in this order. The healing question comes last: it travels to the woods and
    /// does not travel back, while the dynamite's look needs the first oak within reach.
    /// </summary>
    private static readonly (string Name, Action<ScreenLooks> Look)[] Looks =
    [
        ("the quest list", QuestList),
        ("the barn", Barn),
        ("the level's rewards", LevelRewards),
        ("the dynamite's note", DynamiteNote),
        ("the healing's gem question", HealingQuestion),
    ];

    /// <summary>
    /// Both sizes are 16:9, so the second run tries the same shape of window with fewer pixels.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Every_question_shows_its_whole_text_and_every_clipped_row_its_cue(
        int width,
        int height
    )
    {
        // The save starts one level below this one, which makes it the next level to reach.
        var level = RewardCarouselTests.LevelBringingMany();
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                foreach (var (name, look) in Looks)
                {
                    // Only the faults a look has added get its name. With 2 faults before and 5
                    // after, entries 2 to 4 are prefixed, and the earlier ones keep the name of
                    // their own look.
                    var before = looks.Faults.Count;
                    look(looks);
                    for (var i = before; i < looks.Faults.Count; i++)
                        looks.Faults[i] = $"{name}: {looks.Faults[i]}";
                }
            },
            new SettledIslander(
                level - 1,
                2000,
                50,
                [.. BarnGoods.Select(good => Of(good, 1)), Of(Key.DynamiteRegular, 1)]
            )
            {
                // Six quests give the list plenty of cards. The cue check says nothing about a
                // list whose content fits, so the save has to fill it.
                QuestsInProgress = Quests.QuestLog.SixQuestsUnderWay().QuestsInProgress,
            }
        );
    }

    /// <summary>
    /// Read from the shipped design, so a good added to the barn there joins the save without a
    /// change here. One of each gives the tab as many different items as the design allows.
    /// </summary>
    private static readonly Key[] BarnGoods =
    [
        .. Backend
            .Design.BackendDesign.Shipped.PlayerConfig()
            .StorageItemConfigs.Where(item => item.StorageBuilding == Key.Barn)
            .Select(item => item.ZoneType),
    ];

    private static void QuestList(ScreenLooks looks)
    {
        looks.Hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
        looks.LookAtAll<QuestOverviewView>("whole-quest-list");
        looks.Loop.Read(_ =>
        {
            var list = Finding.Shown<QuestOverviewView>()!;
            var viewport = list.ScrollRect!.Viewport!.WorldRect;
            // The first active child is taken as the top card; hidden children are passed over,
            // and a list with no active card throws here.
            var top = list.QuestItemContainer!.SceneObject.Children.Where(card =>
                    card.ActiveInHierarchy
                )
                .Select(card => card.GetComponent<QuestOverviewItem>())
                .OfType<QuestOverviewItem>()
                .First();
            var title = ScreenCheck.DrawnText(
                top.QuestHeadline!.SceneObject.GetComponent<Label>()!
            );
            // Y grows upwards. With the list spanning 100 to 400, a title reaching 401 passes and
            // one reaching 402 is reported as cut.
            if (title.YMax > viewport.YMax + Slack || title.Y < viewport.Y - Slack)
                looks.Faults.Add(
                    $"the top card's title at {title} is cut by the list at {viewport}"
                );
            looks.Faults.AddRange(Cue(list.SceneObject, list.ScrollRect!));
            return true;
        });
        // The Close button is sought from the parent of the quest list, not from the list's own
        // object.
        CloseShown(looks, () => Finding.Shown<QuestOverviewView>()?.SceneObject.Parent);
        looks.Gone<QuestOverviewView>("the quest list to close");
    }

    private static void Barn(ScreenLooks looks)
    {
        var storage = looks.Loop.Read(g => g.Game.Screens.StorageScreenUi);
        // The HUD's screen buttons share one component, so the right one is told by the screen it
        // opens.
        looks.Hand.Tap(
            () =>
                Finding
                    .AllObjects()
                    .Select(o => o.GetComponent<HudScreenButtonView>())
                    .FirstOrDefault(b =>
                        b is { SceneObject.ActiveInHierarchy: true } && b.TargetScreen == storage
                    )
                    ?.Button?.SceneObject.GetRect(),
            "the HUD's storage button"
        );
        looks.Look<StorageScreenView>("whole-storage");
        looks.Hand.Tap(() => HeadlessPlayer.FindOnScreen("ItemBarn"), "the Barn tab");
        // The tab changes what the open screen holds, so the same view is looked at a second time.
        looks.Look<StorageScreenView>("whole-barn");
        looks.Loop.Read(_ =>
        {
            var screen = Finding.Shown<StorageScreenView>()!;
            looks.Faults.AddRange(Cue(screen.SceneObject, screen.ScrollRect!));
            return true;
        });
        CloseShown(looks, () => Finding.Shown<StorageScreenView>()?.SceneObject);
        looks.Gone<StorageScreenView>("the storage to close");
    }

    private static void LevelRewards(ScreenLooks looks)
    {
        looks.Hand.Tap(() => Finding.Element<HudProfileView>("Profile"), "the level badge");
        looks.Look<ProfileScreenView>("whole-rewards", TimeSpan.FromSeconds(2));
        looks.Loop.Read(_ =>
        {
            // The scroll sits on the reward row's own object, so the cue is sought there and not
            // across the whole profile.
            var rewards = Finding.Shown<ProfileScreenView>()!.LevelRewardView!;
            var scroll = rewards.SceneObject.GetComponent<ScrollRect>()!;
            looks.Faults.AddRange(Cue(rewards.SceneObject, scroll));
            return true;
        });
        looks.Close(looks.Loop.Read(g => g.Game.Screens.ProfileScreenUi)!);
        looks.Gone<ProfileScreenView>("the profile to close");
    }

    private static void DynamiteNote(ScreenLooks looks)
    {
        looks.Hand.Tap(
            () => Finding.Shown<DynamiteHudView>()?.Button?.SceneObject.GetRect(),
            "the dynamite button"
        );
        looks.Hand.TapWorld(
            g =>
                g.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                    ShippedIds.FirstTree,
                    out var oak
                )
                    ? oak.SceneObject
                    : null,
            "the oak"
        );
        // The panel being shown is not enough: its note must already name the tapped oak, or the
        // checks below would measure another text.
        looks.Loop.WaitUntil(
            _ =>
                Finding.Shown<ConfirmPanelView>()?.NoteText is { } note
                && note.Text.Contains("Oak", StringComparison.Ordinal),
            "the dynamite to name the oak"
        );
        looks.Picture<ConfirmPanelView>("whole-dynamite");
        looks.Loop.Read(_ =>
        {
            var panel = Finding.Shown<ConfirmPanelView>()!;
            var note = panel.NoteText!;
            looks.Faults.AddRange(Clear(note, panel.XButton!, panel.TickButton!));
            // The other placing hints' size: a short note does not grow to fill its box.
            if (note.ResolvedFontSize > note.FontSize)
                looks.Faults.Add(
                    $"the note is drawn at {note.ResolvedFontSize}, above its {note.FontSize}"
                );
            return true;
        });
        // Answering Cancel closes the panel without confirming the blast, which leaves the oak
        // standing for whatever follows.
        looks.Hand.Tap(
            () =>
                ScreenFinder
                    .Button(Finding.Shown<ConfirmPanelView>()!, "Cancel")
                    ?.SceneObject.GetRect(),
            "Cancel"
        );
        looks.Gone<ConfirmPanelView>("the dynamite to be put away");
    }

    private static void HealingQuestion(ScreenLooks looks)
    {
        var screens = looks.Loop.Read(g => g.Game.Screens);
        // The woods hold the battles.
        looks.Visit(ShippedIds.Woods);
        // The battle is put in place before the panel opens, so that the panel has a hurt unit to
        // make a card and a gem price for.
        looks.Do(game => game.Game.Main.BattleDataProvider.model = HurtSwordsmen());
        looks.Do(game => game.Game.Main.UiServiceWrapper.OpenUi(screens.BattleHealingPanelUi!));
        looks.Look<BattleHealingPanelPresenter>("whole-healing");
        looks.Hand.Tap(
            () =>
                Finding
                    .Shown<BattleHealingPanelPresenter>()
                    ?.UnitCards.Values.FirstOrDefault()
                    ?.PremiumButton?.SceneObject.GetRect(),
            "the hurt swordsmen's gem price"
        );
        looks.Loop.WaitUntil(
            _ => Finding.Shown<PremiumConfirmView>() is not null,
            "the question about the gems"
        );
        looks.Look<PremiumConfirmView>("whole-gem-question");
        looks.Loop.Read(_ =>
        {
            var question = Finding.Shown<PremiumConfirmView>()!;
            looks.Faults.AddRange(
                Clear(
                    question.Purpose!.SceneObject.GetComponent<Label>()!,
                    question.ConfirmButton!,
                    question.CancelButton!
                )
            );
            return true;
        });
        // The question is answered with No, so no gems are spent. It has to be gone before the
        // healing panel beneath it is closed.
        looks.Hand.Tap(
            () => Finding.Shown<PremiumConfirmView>()?.CancelButton?.SceneObject.GetRect(),
            "No"
        );
        looks.Gone<PremiumConfirmView>("the question to close");
        looks.Do(game => game.Game.Main.UiServiceWrapper.CloseUi(screens.BattleHealingPanelUi!));
        looks.Gone<BattleHealingPanelPresenter>("the healing to close");
    }

    // Between waves: the player's swordsmen with half their squad lost.
    private static BattleModel HurtSwordsmen()
    {
        // Half is a whole-number division: a squad of 9 is left with 4. The full size still goes
        // into the unit, and the gap between the two is what there is to heal.
        var unit = BattleContent.Unit(Key.BAC_PL_Swordsmen);
        var size = unit.Config.UnitData.SquadSize;
        var squad = new BattleUnitVO(unit.Definition(), 0, size, 0, false) { SquadSize = size / 2 };
        return new BattleModel
        {
            Battlefield = BattleContent.Battlefields.Values.First(),
            Waves =
            [
                [],
            ],
            Units = [squad],
            Result = BattleState.Started,
        };
    }

    // Pixels a laid-out box may pass an edge by: the layout's rounding.
    private const float Slack = 1;

    // A question's text shows whole: no placeholder of a missing text, and no word under an answer.
    private static IEnumerable<string> Clear(Label text, params Button[] answers)
    {
        // Messages are produced only as the caller enumerates them; AddRange does so within the
        // same read, while the panel is still shown.
        if (
            text.Text.Contains(
                Game.AppFlow.Localization.BrindorLocalizationFormatter.MissingSuffix.Trim(),
                StringComparison.Ordinal
            )
        )
            yield return $"\"{text.Text}\" shows a missing text";
        // The drawn words are measured, not the label's box, which may reach under a button where
        // no word stands.
        var drawn = ScreenCheck.DrawnText(text);
        foreach (var answer in answers)
        {
            var box = answer.SceneObject.GetRect().WorldRect;
            var under = drawn.Intersect(box);
            // Both sides of the overlap must exceed the slack. A strip 30 wide and 1 high is boxes
            // touching; 30 by 2 is text under a button.
            if (under.Width > Slack && under.Height > Slack)
                yield return $"\"{text.Text}\" at {drawn} runs under {answer.SceneObject.Name} at {box}";
        }
    }

    // A view whose content runs past an edge shows the arrow of that edge.
    private static IEnumerable<string> Cue(Engine.Scenes.SceneObject screen, ScrollRect scroll)
    {
        var shown = scroll.Viewport!.WorldRect;
        // The content's own box is widened by each active child, since a card may stand outside
        // it. Starting from that box also gives an answer when there are no cards.
        var held = scroll
            .Content!.SceneObject.Children.Where(card => card.ActiveInHierarchy)
            .Select(card => card.GetRect().WorldRect)
            .Aggregate(
                scroll.Content.WorldRect,
                (all, card) =>
                    Rect.FromMinMax(
                        System.Numerics.Vector2.Min(all.Min, card.Min),
                        System.Numerics.Vector2.Max(all.Max, card.Max)
                    )
            );
        // The start edge is the left of a row and the top of a list. A row showing 100 to 500 of
        // content from 90 to 620 runs 10 over at the start and 120 at the end. A negative figure
        // means the content stops short of that edge.
        var (before, after) = scroll.Horizontal
            ? (shown.X - held.X, held.XMax - shown.XMax)
            : (held.YMax - shown.YMax, shown.Y - held.Y);
        // Inactive cues are searched too, and matched by their scroll, so that another list's
        // arrows on the same screen do not count for this one.
        var cue = screen
            .GetComponentsInChildren<Game.UI.Scrolling.ScrollCue>(true)
            .FirstOrDefault(candidate => candidate.ScrollRect == scroll);
        // A missing cue, a missing arrow and a hidden arrow all count as no arrow. An arrow shown
        // where nothing runs over is not reported.
        if (before > Slack && cue?.StartCue?.ActiveInHierarchy != true)
            yield return $"its content runs {before} px past its start edge with no cue there";
        if (after > Slack && cue?.EndCue?.ActiveInHierarchy != true)
            yield return $"its content runs {after} px past its end edge with no cue there";
    }

    /// <summary>
    /// The screen is passed as a function so that it is looked up when the tap seeks its button,
    /// and the search stays within that screen.
    /// </summary>
    private static void CloseShown(ScreenLooks looks, Func<Engine.Scenes.SceneObject?> screen) =>
        looks.Hand.Tap(() => HeadlessPlayer.FindOnScreen("Close", screen()), "Close");
}
