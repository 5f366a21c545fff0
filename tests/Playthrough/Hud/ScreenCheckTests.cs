/*
 * Builds small UI trees in code and asserts on the fault texts that ScreenCheck.Faults returns for
 * them. A test gets a window-sized canvas from Root, hangs labels, images, buttons or tooltips on
 * it, runs the check and destroys the tree as its last step. Two tests expect faults, matched by
 * fragments of their text, and two expect the check to stay quiet. Object names such as "Row" or
 * "Offer1" come back in those texts, so renaming an object in a fixture means changing the
 * expected fragment too. Positions are offsets from the parent's centre.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Engine.UI.Models;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>The screen check names each kind of fault it exists for, and passes a sound screen.</summary>
public sealed class ScreenCheckTests
{
    /// <summary>
    /// The canvas, the engine's screen and the check must agree on this size. The "popup" case
    /// spells it out as "1024x576", so that text has to change along with these two numbers.
    /// </summary>
    private const int Width = 1024;
    private const int Height = 576;

    /// <summary>
    /// Four faulty objects share one canvas, and the count at the end holds the check to one fault
    /// for each, so an object added here must be sound in every other respect.
    /// </summary>
    [Fact]
    public void It_names_a_shown_key_a_missing_icon_an_overflowing_text_and_a_control_off_screen()
    {
        var root = Root();
        Label(root, "Key", "Hud.button.map", new Vector2(400, 60))
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, 200);
        // Without wrapping, the caption stays on one line and runs far past its 60 units at font
        // size 36. The key above has a box of 400, so that its only fault is the key itself.
        Label(root, "Long", "A caption far too long for its box", new Vector2(60, 60));
        var icon = UiObjects
            .CreateRect("Icon", root, new Vector2(48))
            .SceneObject.AddComponent<Image>();
        // An image that keeps its aspect but was given no picture is what counts as "no icon". The
        // "white" case below leaves this flag alone and is reported as a white box instead.
        icon.PreserveAspect = true;
        var off = UiObjects.CreateRect("Off", root, new Vector2(100));
        // The button's centre lies 1024 right of the middle, so it spans 974 to 1074 while the
        // window ends at 512.
        off.AnchoredPosition = new Vector2(Width, 0);
        // The colour keeps this image from being a plain white box, which would be a fault beyond
        // the one wanted here.
        off.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.ForestGreen;
        off.SceneObject.AddComponent<Button>();

        var faults = ScreenCheck.Faults([root], Width, Height);

        Assert.Contains(
            faults,
            f =>
                f.Contains("Key", StringComparison.Ordinal)
                && f.Contains("shows the key", StringComparison.Ordinal)
        );
        Assert.Contains(
            faults,
            f =>
                f.Contains("Long", StringComparison.Ordinal)
                && f.Contains("wide", StringComparison.Ordinal)
        );
        Assert.Contains(
            faults,
            f =>
                f.Contains("Icon", StringComparison.Ordinal)
                && f.Contains("no icon", StringComparison.Ordinal)
        );
        Assert.Contains(
            faults,
            f =>
                f.Contains("Off", StringComparison.Ordinal)
                && f.Contains("not wholly inside", StringComparison.Ordinal)
        );
        // Catches a fault reported twice or one too many, which the searches above would let
        // through; on failure the message lists the whole set.
        Assert.True(faults.Count == 4, string.Join(Environment.NewLine, faults));
        SceneObject.DestroyImmediate(root);
    }

    /// <summary>
    /// The first value picks the fixture in the switch, the second is a fragment of the fault it
    /// must bring. Only that fragment is looked for, so a fixture may cause further faults without
    /// failing.
    /// </summary>
    [Theory]
    [InlineData("row", "runs out of Row")]
    [InlineData("button", "lies over")]
    [InlineData("strip", "sticks out of its strip")]
    [InlineData("picture", "empty picture")]
    [InlineData("white", "white box")]
    [InlineData("name", "raw name \"Cow0\"")]
    [InlineData("popup", "sticks out of the 1024x576 window")]
    [InlineData("owner", "stands over Offer1 of Offers")]
    [InlineData("twins", "shows the same as the card beside it")]
    [InlineData("texts", "are written over each other")]
    [InlineData("controls", "are pressed over each other")]
    [InlineData("tick", "ticks a goal still at \"0/6\"")]
    public void It_names_how_things_sit_badly_together(string fixture, string fault)
    {
        var root = Root();
        // Most fixtures sit on this panel of 600 by 400, in the middle of the window; "owner"
        // hangs its objects on the root instead.
        var panel = UiObjects.CreateRect("Panel", root, new Vector2(600, 400));
        panel.SceneObject.AddComponent<Image>();
        switch (fixture)
        {
            case "row":
                // The text fits its own box, but the box is wider than the row it is written on.
                var row = UiObjects.CreateRect("Row", panel.SceneObject, new Vector2(240, 60));
                row.SceneObject.AddComponent<Image>();
                Label(
                    row.SceneObject,
                    "Goal",
                    "Open a new part of the island",
                    new Vector2(700, 60)
                );
                break;
            case "button":
                Label(panel.SceneObject, "Reward", "250", new Vector2(120, 60));
                var close = UiObjects.CreateRect("Close", panel.SceneObject, new Vector2(160, 60));
                // The caption spans -60 to 60 and the button -40 to 120, so the button covers 100
                // of the caption's 120 units.
                close.AnchoredPosition = new Vector2(40, 0);
                close.SceneObject.AddComponent<Image>();
                close.SceneObject.AddComponent<Button>();
                break;
            case "strip":
                var strip = UiObjects.CreateRect("Strip", panel.SceneObject, new Vector2(400, 120));
                var layout = strip.SceneObject.AddComponent<HorizontalLayoutGroup>();
                // With width control and expansion off, the cards keep their 190 units: three make
                // 570 in a strip of 400. Were the group to set their widths, it could squeeze them
                // in and no fault would be left.
                layout.ChildControlWidth = false;
                layout.ChildForceExpandWidth = false;
                for (var i = 0; i < 3; i++)
                    UiObjects.CreateRect($"Card{i}", strip.SceneObject, new Vector2(190, 100));
                break;
            case "picture":
                // The model view is given no model, so the frame has nothing to draw.
                UiObjects
                    .CreateRect("Portrait", panel.SceneObject, new Vector2(200, 300))
                    .SceneObject.AddComponent<UiModelView>();
                break;
            case "white":
                UiObjects
                    .CreateRect("Icon", panel.SceneObject, new Vector2(64))
                    .SceneObject.AddComponent<Image>();
                break;
            case "popup":
                var tooltip = UiObjects
                    .CreateRect("Tooltip", panel.SceneObject, new Vector2(Width, Height))
                    .SceneObject.AddComponent<GenericHeaderTooltipView>();
                tooltip.Panel = UiObjects.CreateRect("Card", tooltip.SceneObject, new Vector2(300));
                // Half the window's width puts the card's centre on the right edge: it spans 362
                // to 662 where the window ends at 512.
                tooltip.Panel.AnchoredPosition = new Vector2(Width / 2, 0);
                break;
            case "owner":
                // Three offers side by side; no room above them, so the first one's popup goes to its right.
                var offers = UiObjects.CreateRect("Offers", root, new Vector2(Width, 190));
                // ToList makes all three offers before the first is picked. Taking the first
                // straight from the lazy sequence would create Offer0 alone and leave no neighbour
                // to stand over.
                var first = Enumerable
                    .Range(0, 3)
                    .Select(i =>
                    {
                        var offer = UiObjects.CreateRect(
                            $"Offer{i}",
                            offers.SceneObject,
                            new Vector2(150, 190)
                        );
                        // Centres at -165, 0 and 165 leave gaps of 15 between offers 150 wide.
                        // Offer0 ends at -90 and Offer1 begins at -75, so a popup 230 wide has to
                        // cover Offer1.
                        offer.AnchoredPosition = new Vector2((i - 1) * 165, 0);
                        return offer;
                    })
                    .ToList()[0];
                var sell = UiObjects
                    .CreateRect("Sell", root, new Vector2(Width, Height))
                    .SceneObject.AddComponent<GenericHeaderTooltipView>();
                // The offers' top edge is 95 above the middle and the window's is 288, which
                // leaves 193: too little for a card 240 high.
                sell.Panel = UiObjects.CreateRect("Card", sell.SceneObject, new Vector2(230, 240));
                // Brings the layout up to date first, because the popup finds its place from where
                // the target stands.
                Canvas.ForceUpdateCanvases();
                sell.SetInitialData(new TooltipData { Target = first });
                break;
            case "twins":
                var rewards = UiObjects.CreateRect(
                    "Rewards",
                    panel.SceneObject,
                    new Vector2(500, 200)
                );
                rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
                // Both cards carry the same icon and the same amount, and the layout group sets
                // them next to each other. A difference in either would make them two honest
                // rewards.
                for (var i = 0; i < 2; i++)
                {
                    var card = UiObjects.CreateRect(
                        $"Reward{i}",
                        rewards.SceneObject,
                        new Vector2(200)
                    );
                    UiObjects
                        .CreateRect("Icon", card.SceneObject, new Vector2(80))
                        .SceneObject.AddComponent<ZoneTypeImage>()
                        .ZoneType = Key.SharpAxe;
                    Label(card.SceneObject, "Amount", "1", new Vector2(80, 60));
                }
                break;
            case "texts":
                // Neither label is moved, so both are centred on the panel and the "5" falls in
                // the middle of the notice.
                Label(panel.SceneObject, "Notice", "Ready to collect!", new Vector2(400, 60));
                Label(panel.SceneObject, "Cost", "5", new Vector2(60, 60));
                break;
            case "controls":
                foreach (var (name, x) in new[] { ("Energy", 0f), ("Settings", 60f) })
                {
                    var control = UiObjects.CreateRect(
                        name,
                        panel.SceneObject,
                        new Vector2(160, 100)
                    );
                    // Energy spans -80 to 80 and Settings -20 to 140, so a press between -20 and
                    // 80 falls on both buttons.
                    control.AnchoredPosition = new Vector2(x, 0);
                    control.SceneObject.AddComponent<Image>();
                    control.SceneObject.AddComponent<Button>();
                }
                break;
            case "tick":
                var goal = UiObjects.CreateRect("Goal", panel.SceneObject, new Vector2(500, 80));
                // The amount stands at the left and the tick at the right of one goal row, without
                // touching: the fault is what they say together, not where they are.
                Label(goal.SceneObject, "Amount", "0/6", new Vector2(100, 60))
                    .SceneObject.GetRect()
                    .AnchoredPosition = new Vector2(-150, 0);
                var tick = UiObjects.CreateRect("Check", goal.SceneObject, new Vector2(60));
                tick.AnchoredPosition = new Vector2(200, 0);
                tick.SceneObject.AddComponent<Image>().PreserveAspect = true;
                break;
            // The "name" case lands here, and so would a misspelt fixture, which then fails for
            // want of its own fault.
            default:
                Label(panel.SceneObject, "Name", "Cow0", new Vector2(200, 60));
                break;
        }

        var faults = ScreenCheck.Faults([root], Width, Height);

        Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
        SceneObject.DestroyImmediate(root);
    }

    [Fact]
    public void A_button_below_a_list_lies_over_none_of_the_rows_the_list_hides()
    {
        var root = Root();
        var viewport = UiObjects.CreateRect("Viewport", root, new Vector2(400, 200));
        // The list shows heights 0 to 200. The row's centre is 100 - 200 = -100, so it spans -130
        // to -70, wholly below the mask and exactly level with the button. A check that ignored
        // the mask would report it.
        viewport.AnchoredPosition = new Vector2(0, 100);
        viewport.SceneObject.AddComponent<RectMask>();
        // A row scrolled out of the list's bottom, where the button stands.
        var row = UiObjects.CreateRect("Row", viewport.SceneObject, new Vector2(120, 60));
        row.AnchoredPosition = new Vector2(0, -200);
        var amount = row.SceneObject.AddComponent<Label>();
        amount.Text = "1";
        amount.FontSize = 36;
        var close = UiObjects.CreateRect("Close", root, new Vector2(160, 60));
        close.AnchoredPosition = new Vector2(0, -100);
        close.SceneObject.AddComponent<Image>();
        close.SceneObject.AddComponent<Button>();

        Assert.DoesNotContain(
            ScreenCheck.Faults([root], Width, Height),
            f => f.Contains("lies over", StringComparison.Ordinal)
        );
        SceneObject.DestroyImmediate(root);
    }

    [Fact]
    public void A_short_text_in_a_roomy_box_on_screen_is_no_fault()
    {
        var root = Root();
        Label(root, "Fine", "Map", new Vector2(300, 80));

        Assert.Empty(ScreenCheck.Faults([root], Width, Height));
        SceneObject.DestroyImmediate(root);
    }

    private static SceneObject Root()
    {
        // The engine's screen size is shared state, so it is set anew for every tree before the
        // canvas is made.
        Brindor.Engine.Cameras.Screen.SetSize(Width, Height);
        var root = new SceneObject("Check");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(Width, Height);
        root.AddComponent<Canvas>();
        return root;
    }

    private static Label Label(SceneObject parent, string name, string text, Vector2 size)
    {
        var label = UiObjects.CreateRect(name, parent, size).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 36;
        // With wrapping off, a text too long for its box shows as too wide instead of breaking
        // into lines.
        label.Wrap = false;
        return label;
    }
}
