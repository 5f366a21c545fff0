using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildMenu;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Building;

/// <summary>The placing panel along the bottom, and the move mode's hint with its way out.</summary>
internal static class ConfirmPanelTemplate
{
    private static readonly Vector2 ButtonSize = new(250, Theme.Theme.ButtonHeight);

    // Tall enough for a note of two lines to stand clear of the frame above and below it.
    private static readonly Vector2 StripSize = new(1180, 170);
    private static readonly Vector2 NoteSize = new(620, 96);
    private const float NoteSmallest = 20;

    // The note takes the strip between Cancel and Confirm, inside the strip's frame: a longer note shrinks to fit
    // there instead of running over the frame.
    private const float NoteClearance = 20;
    private static readonly Vector2 NoteTextSize = new(
        3 * Gap - ButtonSize.X - 2 * NoteClearance,
        StripSize.Y - 2 * (ThemeImages.PanelMargin + Theme.Theme.FrameWidth + NoteClearance / 2)
    );

    // The most costs a price has: coins and two goods.
    private const int MostCosts = 3;
    private const float CostsFrom = 190;
    private const float CostWidth = 140;
    private const float CostIcon = 52;
    private static readonly Vector2 CostAmount = new(80, 60);
    private const float Lift = 30;
    private const float Gap = 290;
    private const float HintWidth = 1000;

    // Below the coin and gem counters along the top.
    private const float HintDrop = 210;

    public static SceneObject Build(UiKit kit)
    {
        // No backdrop: taps beside the strip reach the world, where the building is dragged.
        var view = ScreenRoot<ConfirmPanelView>("BuildConfirmPanel");
        var root = view.SceneObject;
        var strip = kit.Panel(root, StripSize, "Strip");
        Place(strip.Rect, new Vector2(0.5f, 0), new Vector2(0, Lift + StripSize.Y / 2));
        var body = strip.Body.SceneObject;
        var middle = new Vector2(0.5f, 0.5f);
        view.XButton = Labelled(
            kit,
            body,
            "Cancel",
            BuildingTexts.Cancel,
            ButtonStyle.Gold,
            ButtonSize,
            middle,
            new Vector2(-1.5f * Gap, 0)
        );
        view.RotateButton = Labelled(
            kit,
            body,
            "Rotate",
            BuildingTexts.Rotate,
            ButtonStyle.Gold,
            ButtonSize,
            middle,
            new Vector2(-0.5f * Gap, 0)
        );
        view.RemoveButton = Labelled(
            kit,
            body,
            "Store",
            BuildingTexts.Store,
            ButtonStyle.Gold,
            ButtonSize,
            middle,
            new Vector2(0.5f * Gap, 0)
        );
        view.TickButton = Labelled(
            kit,
            body,
            "Confirm",
            BuildingTexts.Confirm,
            ButtonStyle.Green,
            ButtonSize,
            middle,
            new Vector2(1.5f * Gap, 0)
        );
        // Between Cancel and Confirm, where a mode that neither turns nor stores says what confirming does.
        view.NoteText = Plain(body, "Note", NoteTextSize, SmallText);
        view.NoteText.Wrap = true;
        view.NoteText.AutoSize = true;
        view.NoteText.MinFontSize = NoteSmallest;
        // A short note keeps the size of the other placing hints rather than growing to fill its box.
        view.NoteText.MaxFontSize = SmallText;
        Place(view.NoteText.SceneObject.GetRect(), middle, Vector2.Zero);
        view.NoteText.SceneObject.SetActive(false);
        view.PremiumTickButton = Premium(kit, body, "PremiumConfirm", ButtonSize);
        Place(view.PremiumTickButton.SceneObject.GetRect(), middle, new Vector2(1.5f * Gap, 0));
        view.PremiumTickButton.SceneObject.SetActive(false);

        // Above the strip: the price of something new, or how many wait in the building inventory.
        var above = new Vector2(0.5f, 1);
        var notePlace = new Vector2(1.5f * Gap, NoteSize.Y / 2 + 8);
        var price = kit.Panel(strip.Rect.SceneObject, NoteSize, "Price");
        Place(price.Rect, above, notePlace);
        var costs = Styled(
            price.Body.SceneObject,
            "Label",
            BuildingTexts.Price,
            new Vector2(200, 60),
            SmallText,
            FontStyle.Bold
        );
        Place(costs.SceneObject.GetRect(), new Vector2(0, 0.5f), new Vector2(100, 0));
        // One icon and amount a cost, left to right after the label.
        var left = new Vector2(0, 0.5f);
        for (var i = 0; i < MostCosts; i++)
        {
            var at = CostsFrom + i * CostWidth;
            var icon = Icon(price.Body.SceneObject, CostIcon, "Icon" + i);
            Place(icon.SceneObject.GetRect(), left, new Vector2(at + CostIcon / 2, 0));
            var amount = Plain(price.Body.SceneObject, "Amount" + i, CostAmount);
            amount.Alignment = TextAnchor.MiddleLeft;
            Place(
                amount.SceneObject.GetRect(),
                left,
                new Vector2(at + CostIcon + 4 + CostAmount.X / 2, 0)
            );
            view.PriceImages.Add(icon);
            view.PriceAmountTexts.Add(amount);
        }
        view.TextPanel = price.Rect.SceneObject;
        var stock = kit.Panel(strip.Rect.SceneObject, NoteSize, "Stock");
        Place(stock.Rect, above, notePlace);
        var stored = Styled(
            stock.Body.SceneObject,
            "Label",
            BuildingTexts.InInventory,
            new Vector2(260, 60),
            SmallText,
            FontStyle.Bold
        );
        Place(stored.SceneObject.GetRect(), middle, new Vector2(-60, 0));
        view.PlaceAmountText = Plain(stock.Body.SceneObject, "Amount", new Vector2(120, 60));
        Place(
            view.PlaceAmountText.SceneObject.GetRect(),
            new Vector2(1, 0.5f),
            new Vector2(-60, 0)
        );
        view.PlacePanel = stock.Rect.SceneObject;
        view.TextPanel.SetActive(false);
        view.PlacePanel.SetActive(false);
        return root;
    }

    public static SceneObject MoveMode(UiKit kit)
    {
        var view = ScreenRoot<MoveModeView>("MoveMode");
        var root = view.SceneObject;
        var note = kit.Panel(root, new Vector2(HintWidth, 150), "Hint");
        Place(note.Rect, new Vector2(0.5f, 1), new Vector2(0, -HintDrop));
        view.InformationText = Styled(
            note.Body.SceneObject,
            "Info",
            BuildingTexts.MoveInfo,
            new Vector2(HintWidth - 100, 100)
        );
        view.InformationPanel = note.Rect.SceneObject;
        view.CloseButton = Labelled(
            kit,
            root,
            "Done",
            BuildingTexts.MoveDone,
            ButtonStyle.Green,
            ButtonSize,
            new Vector2(0.5f, 1),
            // Beside the hint, clear of the placing strip along the bottom.
            new Vector2(HintWidth / 2 + ButtonSize.X / 2 + Theme.Theme.Spacing, -HintDrop)
        );
        return root;
    }
}
