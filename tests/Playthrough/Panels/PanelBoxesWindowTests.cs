/*
 * Opens panels in a real window with pointer and keys and lists every layout fault it measures in
 * them. Each Panel entry holds the steps to reach a panel, the frame to measure, the steps to
 * leave it and sometimes checks of its own; Run takes the entries in order within one window. An
 * entry therefore has to leave the game where the next one can start. Faults does the checks
 * common to the panels, and the small geometry helpers allow for rounding. The findings are
 * gathered as text, so one bad box does not hide the others.
 */
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Screens;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Friendship;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildingStages;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Production.Conversion;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Game.Skills;
using Brindor.Game.Trader;
using Brindor.Game.UI.GameWidgets;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Panels;

/// <summary>
/// In a real window, reached by pointer: each panel keeps its buttons inside its frame and the card they stand on and
/// off each other, its words inside the frame's edge, writes no label too small to read, and stands clear of the
/// counters along the window's top.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PanelBoxesWindowTests
{
    private const string Title = "Brindor panel boxes";

    // The smallest text a player reads without leaning in, in pixels of the window.
    private const float SmallestText = 12;

    // Half a pixel of slack: laid-out and drawn boxes round differently.
    private const float Slack = 0.5f;

    /// <summary>
    /// Used where a panel must have come to rest before it is measured, or be gone before the next
    /// is opened. The held wheat card passes TimeSpan.Zero instead.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    // Long enough for a held crop card to start counting, short of giving its whole stack.
    private const int CountingFrames = 30;

    /// <summary>
    /// These entries need nothing beyond a new island, so they run without a design of their own.
    /// </summary>
    private static readonly Panel[] NewPlayerPanels =
    [
        new(
            "out of feed",
            looks =>
            {
                looks.OpenThePasture(Key.Cow, Key.Trough);
                // A new island holds no wheat: the drag onto the trough asks for feed bought with gems.
                looks.FeedTheTrough(Key.Wheat);
                looks.Look<AnimalFeederFillView>("panel-out-of-feed", Settle);
            },
            () => Finding.Shown<AnimalFeederFillView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                // The button is looked up in a lambda, because the view may not exist or may move
                // before the tap; the chain yields null while it is missing.
                looks.Hand.Tap(
                    () => Finding.Shown<AnimalFeederFillView>()?.CloseButton?.SceneObject.GetRect(),
                    "Done"
                );
                looks.Gone<AnimalFeederFillView>("the out-of-feed panel to close", Settle);
            }
        ),
        new(
            "graphics options",
            looks =>
            {
                // The settings screen's own reference serves to find the HUD button that opens it,
                // instead of a name or a place on screen.
                var settings = looks.Loop.Read(g => g.Game.Screens.SettingsScreenUi);
                looks.Hand.Tap(() => HudButtons.Of(settings), "the HUD's settings button");
                looks.Hand.Tap(() => Finding.Element<SettingsView>("Performance"), "Graphics");
                looks.Look<PerformanceSettingsScreenView>("panel-graphics", Settle);
            },
            () => Finding.Shown<PerformanceSettingsScreenView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                // Back out of the options, then out of Settings.
                looks.Hand.Key("Escape");
                // The wait separates the two Escapes: pressed too soon, the second could land on
                // the options and leave Settings open.
                looks.Gone<PerformanceSettingsScreenView>("the graphics options to close");
                looks.Hand.Key("Escape");
                looks.Gone<SettingsView>("Settings to close", Settle);
            },
            // The options stand beside the world they change, not over the settings' own panel.
            () =>
                Finding.Element<SettingsView>("Panel")
                    is { SceneObject.ActiveInHierarchy: true } under
                    ? [$"the settings' panel at {under.WorldRect} shows behind the options"]
                    : []
        ),
    ];

    // A player a few levels on, with coins, gems and a stick of dynamite, for the woods' peddler and the placing strip.
    private static readonly Panel[] SettledPanels =
    [
        new(
            "peddler",
            looks =>
            {
                // The peddler is not on the home stage, so the visit comes first and the stage
                // gets time to settle before he is tapped.
                looks.Visit(ShippedIds.Woods);
                looks.Loop.Settle(Settle);
                looks.Hand.TapWorld(Peddler, "the peddler");
                // Met for the first time, the peddler introduces himself before trading.
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<NpcDialogView>() is not null,
                    "the peddler's introduction"
                );
                // Reads on for as long as the dialog shows, so the number of pages does not
                // matter. Okay is preferred when active, otherwise Continue; the rect is null if
                // the dialog closes between the check and the tap.
                while (looks.Loop.Read(_ => Finding.Shown<NpcDialogView>() is not null))
                    looks.Hand.Tap(
                        () =>
                            Finding.Shown<NpcDialogView>() is { } dialog
                                ? (
                                    dialog.Okay is { SceneObject.ActiveInHierarchy: true } okay
                                        ? okay
                                        : dialog.Continue
                                )?.SceneObject.GetRect()
                                : null,
                        "Continue"
                    );
                // The first tap brought only the introduction; this second one opens the trade.
                looks.Hand.TapWorld(Peddler, "the peddler");
                looks.Look<TraderPanelView>("panel-peddler", Settle);
            },
            () => Finding.Shown<TraderPanelView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                looks.Hand.Tap(
                    () => Finding.Shown<TraderPanelView>()?.CloseButton?.SceneObject.GetRect(),
                    "Close"
                );
                looks.Gone<TraderPanelView>("the peddler's panel to close", Settle);
            }
        ),
        new(
            "dynamite strip",
            looks =>
            {
                // The button depends on the stick of dynamite that the settled island is given in
                // the test below.
                looks.Hand.Tap(
                    () => Finding.Shown<DynamiteHudView>()?.Button?.SceneObject.GetRect(),
                    "the dynamite button"
                );
                // Set down away from what it blows, the strip says so in two lines.
                looks.Loop.WaitUntil(
                    _ =>
                        Finding.Shown<ConfirmPanelView>()?.NoteText
                            is { SceneObject.ActiveInHierarchy: true },
                    "the strip's note"
                );
                looks.LookAtAll<ConfirmPanelView>("panel-dynamite", Settle);
            },
            () => Finding.Shown<ConfirmPanelView>()?.SceneObject.FindChild("Strip"),
            looks =>
            {
                // Cancel rather than confirm: the strip goes without the dynamite being set off.
                looks.Hand.Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Cancel"),
                    "Cancel"
                );
                looks.Gone<ConfirmPanelView>("the strip to go", Settle);
            }
        ),
    ];

    // A player at the oil mill's level, with some of its planks, for a site's material rows, a villager's skills and
    // the rewards a learnt skill brings.
    private static readonly Panel[] BuilderPanels =
    [
        new(
            "build stages",
            looks =>
            {
                // The site is tapped in the world, and its material rows depend on the planks and
                // level given to this island.
                looks.Hand.TapWorld(OilMillSite, "the oil mill's site");
                looks.Look<BuildingStagesScreen>("panel-build-stages", Settle);
            },
            () => Finding.Shown<BuildingStagesScreen>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                looks.Hand.Key("Escape");
                looks.Gone<BuildingStagesScreen>("the site's stages to close", Settle);
            },
            MaterialRowFaults
        ),
        new(
            "wishing well, counting",
            looks =>
            {
                looks.OpenThePasture(Key.WishingWell);
                // The well can be tapped only once the world has a reference to it. This wait is
                // also what permits the null-forgiving lookup in the next step.
                looks.Loop.WaitUntil(g => Well(g) is not null, "the well");
                looks.ComeTo(g => Well(g)!);
                looks.Hand.TapWorldUntil(
                    Well,
                    "the well",
                    _ => Finding.Shown<ConversionScreenView>() is not null
                );
                looks.Look<ConversionScreenView>("panel-well", Settle);
                // The card's centre is taken before the hold, so the press stays on one point
                // while the screen changes. First needs a wheat slot, hence the wheat in this
                // island's stores.
                var wheat = looks.Loop.Read(_ =>
                    WindowHand.Centre(
                        Finding
                            .Shown<ConversionScreenView>()!
                            .ResourceSlots.First(s => s.Resource == Key.Wheat)
                            .SceneObject.GetRect()
                    )
                );
                // The count shows while the card is held, and the whole screen is checked then.
                looks.Hand.Hold(
                    wheat,
                    CountingFrames,
                    () => looks.Picture<ConversionScreenView>("panel-well-counting", TimeSpan.Zero)
                );
            },
            () => Finding.Shown<ConversionScreenView>()?.SceneObject.FindChild("Panel"),
            looks =>
            {
                looks.Hand.Key("Escape");
                looks.Gone<ConversionScreenView>("the well to close", Settle);
            }
        ),
        new(
            "learnable skill card",
            looks =>
            {
                // The friends' button is a HUD part of its own, not one of the screen buttons the HUD lists.
                looks.Hand.Tap(
                    () => Finding.Shown<FriendshipHUDButton>()?.Button?.SceneObject.GetRect(),
                    "the HUD's Friends button"
                );
                // The way in is Friends, the baker's card, Visit, then Skills; each step opens the
                // screen in which the next one finds its target.
                looks.Hand.Tap(() => FriendCard("Card"), "the baker's card");
                looks.Hand.Tap(() => FriendCard("Visit"), "Visit");
                looks.Hand.Tap(() => Finding.Element<FriendshipDetailScreen>("Skills"), "Skills");
                // Leaving this entry puts away the card but keeps the skill tree open, which the
                // two entries after it rely on.
                LookAtSkill(looks, Key.BakerySkill1, "panel-skill-card");
            },
            SkillCard,
            PutSkillCardAway,
            SkillCardFaults
        ),
        new(
            "locked skill card",
            looks => LookAtSkill(looks, Key.BakerySkill2, "panel-skill-card-locked"),
            SkillCard,
            PutSkillCardAway,
            SkillCardFaults
        ),
        new(
            "rewards",
            looks =>
            {
                // Opens the first skill's card again to learn it. This has to come after the
                // learnable card was measured, as learning changes what that card offers.
                LookAtSkill(looks, Key.BakerySkill1, "panel-skill-to-learn");
                looks.Hand.Tap(
                    () => Finding.Shown<SkillTooltipView>()?.PurchaseButton?.SceneObject.GetRect(),
                    "Learn"
                );
                looks.LookAtAll<RewardScreenView>("panel-rewards", Settle);
            },
            () => Finding.Shown<RewardScreenView>()?.RewardParent?.SceneObject,
            looks =>
            {
                // Claim lies outside the measured frame, which holds only the reward cards;
                // ClaimFaults checks it separately.
                looks.Hand.Tap(
                    () => Finding.Shown<RewardScreenView>()?.ClaimButton?.SceneObject.GetRect(),
                    "Claim"
                );
                looks.Gone<RewardScreenView>("the rewards to close", Settle);
            },
            ClaimFaults
        ),
    ];

    /// <summary>
    /// Runs three groups of panels, each through its own Run call with its own island, because they
    /// need different progress: a new player, one a few levels on, and one far enough for the oil
    /// mill. A null design stands for the new player.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Each_panel_holds_its_buttons_inside_its_frame_and_stands_clear_of_the_counters(
        int width,
        int height
    )
    {
        Run(width, height, NewPlayerPanels, null);
        Run(
            width,
            height,
            SettledPanels,
            new SettledIslander(5, 2000, 50, new ZoneIntData(Key.DynamiteRegular, 1))
        );
        Run(
            width,
            height,
            BuilderPanels,
            new SettledIslander(
                10,
                2000,
                50,
                new ZoneIntData(Key.Planks, 2),
                new ZoneIntData(Key.Wheat, 13)
            )
            {
                TutorialPlayed = true,
                MemoryFragments = 1,
            }
        );
    }

    /// <summary>
    /// Takes each panel through reach, measure and leave, strictly in order. Faults are collected
    /// in looks.Faults under the panel's name instead of thrown, so the remaining panels are still
    /// measured. An exception from a step, however, ends the run there.
    /// </summary>
    private static void Run(
        int width,
        int height,
        Panel[] panels,
        Backend.Design.IZoneDesign? design
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                foreach (var panel in panels)
                {
                    panel.Reach(looks);
                    // ToList inside the read makes sure that everything is measured during it; a
                    // lazy sequence would be worked out later, when the boxes may have changed.
                    // Faults runs before the panel's own checks.
                    looks.Faults.AddRange(
                        looks
                            .Loop.Read(_ =>
                                Faults(panel.Frame()).Concat(panel.Also?.Invoke() ?? []).ToList()
                            )
                            .Select(fault => $"{panel.Name}: {fault}")
                    );
                    panel.Leave(looks);
                }
            },
            design
        );

    /// <summary>
    /// Returns one line per fault, and an empty list for a good panel. Measures the buttons against
    /// the frame, their card and each other, then the labels, then the counters.
    /// </summary>
    private static List<string> Faults(SceneObject? frame)
    {
        // A missing frame is itself a fault; otherwise a panel that never opened would pass with
        // nothing to measure.
        if (frame is null)
            return ["no panel is shown"];
        // Updates the layout first, because every rect below is read from it.
        Canvas.ForceUpdateCanvases();
        var box = frame.GetRect().WorldRect;
        var faults = new List<string>();
        var buttons = frame
            .GetComponentsInChildren<Button>()
            .Where(button => button.SceneObject.ActiveInHierarchy)
            .ToList();
        foreach (var button in buttons)
        {
            var at = button.SceneObject.GetRect().WorldRect;
            if (!Within(box, at))
                faults.Add(
                    $"the button {button.SceneObject.Name} at {at} leaves the frame at {box}"
                );
            // A button on a card of the panel, such as a row, stays on that card.
            if (Card(button.SceneObject, frame) is { } card && !Within(card.WorldRect, at))
                faults.Add(
                    $"the button {button.SceneObject.Name} at {at} runs over the edge of {card.SceneObject.Name} at {card.WorldRect}"
                );
            foreach (var other in buttons)
            {
                // Comparing names in ordinal order reports a pair once, not twice: "Cancel"
                // against "Okay" is tested, "Okay" against "Cancel" is not. It also keeps a button
                // from being compared with itself, since equal names give zero. A button nested in
                // another is meant to lie over it.
                var there = other.SceneObject.GetRect().WorldRect;
                if (
                    string.CompareOrdinal(button.SceneObject.Name, other.SceneObject.Name) < 0
                    && !Nested(button.SceneObject, other.SceneObject)
                    && Overlap(at, there)
                )
                    faults.Add(
                        $"the buttons {button.SceneObject.Name} at {at} and {other.SceneObject.Name} at {there} lie over each other"
                    );
            }
        }
        // Words keep off the frame's edge: inside the body it holds.
        var inner = frame.FindChild("Body")?.GetRect().WorldRect ?? box;
        // Labels are held to the frame's Body, or to the whole frame where it has no such child.
        foreach (var label in frame.GetComponentsInChildren<Label>())
        {
            // Labels that draw nothing are passed over, as their boxes could only raise false
            // faults.
            if (!label.Enabled || !label.SceneObject.ActiveInHierarchy || label.Text.Length == 0)
                continue;
            var rect = label.SceneObject.GetRect();
            // Scales the font size by how large the label's box is drawn. A size of 20 in a box 40
            // units high drawn 30 pixels high gives 15 and passes; a size of 14 gives 10.5, below
            // SmallestText.
            var pixels = label.ResolvedFontSize * rect.WorldRect.Height / rect.Size.Y;
            if (pixels < SmallestText)
                faults.Add($"\"{label.Text}\" is drawn {pixels:0.#} px high");
            // Measures the words as drawn, not the label's box, which can be larger or smaller
            // than its text.
            var drawn = ScreenCheck.DrawnText(label);
            if (!Within(inner, drawn))
                faults.Add($"\"{label.Text}\" drawn at {drawn} touches the frame round {inner}");
        }
        // Uses the whole frame, not its Body, as the border can cover a counter too.
        faults.AddRange(OverCounters(box));
        return faults;
    }

    /// <summary>
    /// True when no side of inner sticks out by more than Slack. With outer's right edge at 800, an
    /// inner edge at 800.4 passes and one at 800.6 does not.
    /// </summary>
    private static bool Within(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.XMax <= outer.XMax + Slack
        && inner.YMax <= outer.YMax + Slack;

    /// <summary>
    /// True only when the boxes share more than Slack on both axes, so touching neighbours do not
    /// count. If a ends at 100, a b starting at 99.6 is clear of it, while one starting at 99.4
    /// overlaps when their heights do too.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - Slack
        && b.X < a.XMax - Slack
        && a.Y < b.YMax - Slack
        && b.Y < a.YMax - Slack;

    /// <summary>
    /// Checks both directions, so the order of the arguments does not matter.
    /// </summary>
    private static bool Nested(SceneObject a, SceneObject b) => Under(a, b) || Under(b, a);

    /// <summary>
    /// Climbs from the parent, so an object is not under itself, and ends with false once the top
    /// of the tree is passed.
    /// </summary>
    private static bool Under(SceneObject inner, SceneObject outer)
    {
        for (var at = inner.Parent; at is not null; at = at.Parent)
        {
            if (at == outer)
                return true;
        }
        return false;
    }

    // The nearest drawn card between the button and the panel's frame, if the button stands on one.
    private static RectTransform? Card(SceneObject button, SceneObject frame)
    {
        // Stops before the frame, whose own picture is no card; staying within the frame is
        // checked apart from this.
        for (var at = button.Parent; at is not null && at != frame; at = at.Parent)
        {
            // Disabled or fully transparent images are skipped, since the player sees no edge
            // there for a button to cross.
            if (at.GetComponent<Image>() is { Enabled: true } image && image.Color.A > 0)
                return at.GetRect();
        }
        // Null means that the button stands straight on the frame, and the card check is left out.
        return null;
    }

    /// <summary>
    /// Yields its faults as it is enumerated, so it measures nothing until the caller's AddRange
    /// runs through it.
    /// </summary>
    private static IEnumerable<string> OverCounters(Rect panel)
    {
        foreach (var counter in HudCounters.Shown())
        {
            // A counter's own box spans the strip it stands in; what it draws is what a panel must not cover.
            foreach (var image in counter.SceneObject.GetComponentsInChildren<Image>())
            {
                // Compared with the rect's own Overlaps, so the half pixel of Slack does not apply
                // here.
                var box = image.SceneObject.GetRect().WorldRect;
                if (image.Enabled && image.Color.A > 0 && panel.Overlaps(box))
                    yield return $"the frame at {panel} lies over {counter.SceneObject.Name}'s {image.SceneObject.Name} at {box}";
            }
        }
    }

    private static SceneObject? Peddler(WindowGame game) => WorldObject(game, ShippedIds.Peddler);

    private static SceneObject? Well(WindowGame game) => WorldObject(game, ShippedIds.WishingWell);

    private static SceneObject? OilMillSite(WindowGame game) =>
        WorldObject(game, ShippedIds.OilMillSite);

    /// <summary>
    /// Looks the object up anew on each call and gives null while the world has no reference to it,
    /// so the callers' waits can ask again until it appears.
    /// </summary>
    private static SceneObject? WorldObject(WindowGame game, ZoneSimulation.Ids.EntityId id) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(id, out var found)
            ? found.SceneObject
            : null;

    // Each material row keeps its gem price and Find off its amount as well as off each other and its edge.
    private static List<string> MaterialRowFaults()
    {
        var faults = new List<string>();
        // The building stages screen must be open here; it is read without a null check. Hidden
        // rows are left out.
        var rows = Finding
            .Shown<BuildingStagesScreen>()!
            .SceneObject.GetComponentsInChildren<ConditionItemView>()
            .Where(row => row.SceneObject.ActiveInHierarchy)
            .ToList();
        // At least one row has to offer a gem price, or the overlap check below would have no
        // premium button to test and pass for nothing.
        if (!rows.Any(row => row.PremiumButton is { SceneObject.ActiveInHierarchy: true }))
            faults.Add("no material row offers its gem price");
        foreach (var row in rows)
        {
            // A row that shows no amount has nothing for its buttons to cover.
            if (row.AmountText is not { SceneObject.ActiveInHierarchy: true } amount)
                continue;
            var drawn = ScreenCheck.DrawnText(amount);
            foreach (
                var button in new[]
                {
                    row.GuidanceButton?.SceneObject,
                    row.PremiumButton?.SceneObject,
                }
            )
            {
                // Skips a button that the row lacks as well as one that it hides.
                if (button is not { ActiveInHierarchy: true })
                    continue;
                // Overlap allows the usual half pixel, so a button that just touches its amount is
                // no fault.
                var at = button.GetRect().WorldRect;
                if (Overlap(at, drawn))
                    faults.Add(
                        $"{row.SceneObject.Name}'s {button.Name} at {at} lies over its amount \"{amount.Text}\" at {drawn}"
                    );
            }
        }
        return faults;
    }

    /// <summary>
    /// Finds a named part of the baker's card in the friends' overview, or gives null while the
    /// overview or that card is not there.
    /// </summary>
    private static RectTransform? FriendCard(string part) =>
        Finding
            .Shown<FriendshipOverviewScreen>()
            ?.Items.FirstOrDefault(item => item.NpcType == Key.BakeryNPC)
            is { } card
            ? HeadlessPlayer.Element(card, part)
            : null;

    /// <summary>
    /// Needs the skill tree open. Taps the node of the given skill, then looks at the card that
    /// opens under the given picture name. Hidden nodes are passed over, so only one that the
    /// player can tap is chosen.
    /// </summary>
    private static void LookAtSkill(ScreenLooks looks, Key skill, string name)
    {
        looks.Hand.Tap(
            () =>
                Finding
                    .Shown<SkillTreeScreenView>()
                    ?.SkillTreeView?.Nodes.FirstOrDefault(n =>
                        n.SceneObject.ActiveInHierarchy && n.SkillType == skill
                    )
                    ?.OwnRectTransform,
            $"the skill {skill}"
        );
        looks.LookAtAll<SkillTooltipView>(name, Settle);
    }

    /// <summary>
    /// The frame for both skill card entries; null when no card is up, which Faults reports as no
    /// panel shown.
    /// </summary>
    private static SceneObject? SkillCard() =>
        Finding.Shown<SkillTooltipView>()?.Panel?.SceneObject;

    // A tap beside the card, on the friend's name, puts it away.
    private static void PutSkillCardAway(ScreenLooks looks)
    {
        // The search for the name is kept to the skill tree's screen, as other screens may hold an
        // element called the same.
        looks.Hand.Tap(
            () =>
                HeadlessPlayer.FindOnScreen(
                    "Name",
                    Finding.Shown<SkillTreeScreenView>()?.SceneObject
                ),
            "the friend's name"
        );
        looks.Gone<SkillTooltipView>("the skill's card to close", Settle);
    }

    private static List<string> SkillCardFaults()
    {
        var card = Finding.Shown<SkillTooltipView>()?.Panel?.WorldRect;
        var panel = Finding.Shown<SkillTreeScreenView>()?.Panel?.WorldRect;
        // Adds that the card stays inside the skills' panel. When either box is missing it reports
        // nothing; a missing card is already a fault through SkillCard.
        return card is { } at && panel is { } box && !Within(box, at)
            ? [$"the card at {at} leaves the skills' panel at {box}"]
            : [];
    }

    // Claim stands in the window, below the cards, and over no Close of a screen left open beneath.
    private static List<string> ClaimFaults()
    {
        // Needs the reward screen with its button and cards in place; Faults has looked only at
        // the cards by now.
        var rewards = Finding.Shown<RewardScreenView>()!;
        var claim = rewards.ClaimButton!.SceneObject.GetRect().WorldRect;
        var cards = rewards.RewardParent!.WorldRect;
        var faults = new List<string>();
        // Claim is not a child of the measured frame, so it is held against the window's own rect
        // instead.
        if (!Within(ScreenSpaceUtil.GetDeviceSpaceRect(), claim))
            faults.Add($"Claim at {claim} leaves the window");
        if (Overlap(claim, cards))
            faults.Add($"Claim at {claim} lies over the cards at {cards}");
        // Searches the whole scene by name, since the screen left open beneath may be any of them.
        foreach (
            var close in Finding.AllObjects().Where(o => o.Name == "Close" && o.ActiveInHierarchy)
        )
        {
            var at = close.GetRect().WorldRect;
            if (Overlap(claim, at))
                faults.Add($"Claim at {claim} lies over a Close at {at}");
        }
        return faults;
    }

    /// <summary>
    /// One panel's turn in the window. Reach must leave it open and at rest, Frame is asked for it
    /// only then and may give null, and Leave must clear the way for the next entry. Also adds
    /// faults special to the panel and is left null where the common checks suffice.
    /// </summary>
    private sealed record Panel(
        string Name,
        Action<ScreenLooks> Reach,
        Func<SceneObject?> Frame,
        Action<ScreenLooks> Leave,
        Func<List<string>>? Also = null
    );
}
