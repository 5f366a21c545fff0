/*
 * Assembles the survey invitation and wires it to a SurveyScreenView. Build first gives the view
 * its link opener, form address, product code and quest, then fills a titled panel with the
 * character preview on the left and a details group on the right, which holds the invitation, the
 * reward slots and the button to the form. The view is told of the slots and that button, while
 * the corner button is bound straight to its CloseView.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Screens.Player;
using Brindor.Content.Screens.Shop;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Survey;
using Brindor.Game.WebView;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The survey's invitation: the character on the left, the thanks on offer, the button to the form.</summary>
internal static class SurveyTemplate
{
    public const string ProductCode = "brindor";

    /// <summary>
    /// The number of slots is fixed here; the view finds them in RewardViews in the order they
    /// stand in the row.
    /// </summary>
    private const int RewardSlots = 3;

    private static readonly Color Dim = Color.FromArgb(0xA0, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(1300, 760);
    private static readonly Vector2 FigureSize = new(340, 520);
    private const float FigureX = -420;
    private const float DetailsX = 190;
    private static readonly Vector2 InviteSize = new(760, 200);
    private const float InviteY = 170;
    private static readonly Vector2 RowSize = new(760, 190);
    private const float RowY = -60;
    private static readonly Vector2 WideButton = new(460, Theme.Theme.ButtonHeight);
    private static readonly Vector2 CloseSize = new(200, 84);

    /// <summary>The screen of the survey paid by <paramref name="quest"/>, whose form is at <paramref name="formAddress"/>.</summary>
    public static SceneObject Build(
        UiKit kit,
        IExternalLinkOpener links,
        EntityReference quest,
        string formAddress
    )
    {
        var view = ScreenRoot<SurveyScreenView>("SurveyScreen");
        var root = view.SceneObject;
        view.LinkOpener = links;
        view.SurveyFormAddress = formAddress;
        view.ProductCode = ProductCode;
        view.SurveyTakenQuest = quest;
        view.ClosesOnBack = true;
        var body = TitledPanel(kit, root, PanelSize, HudTexts.SurveyTitle, Dim);
        view.PlayerVisualization = PlayerPreview.Build(
            kit,
            body,
            FigureSize,
            new Vector2(FigureX, 0)
        );
        // The group is stretched over the body and only then shifted, so its children are placed
        // around x = 190. The 760 wide row therefore runs from -190 to 570, clear of the figure,
        // which ends at -420 + 170 = -250.
        var details = UiObjects.CreateRect("Details", body, Vector2.Zero);
        details.Stretch();
        details.AnchoredPosition = new Vector2(DetailsX, 0);
        Text(details.SceneObject, "Invite", HudTexts.SurveyInvite, InviteSize)
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, InviteY);
        var row = UiObjects.CreateRect("Rewards", details.SceneObject, RowSize);
        // The row spans -155 to 35 in height, leaving 35 below the invitation, whose foot is at
        // 170 - 100 = 70.
        row.AnchoredPosition = new Vector2(0, RowY);
        kit.Sliced(row.SceneObject, ThemeImages.Well);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = Theme.Theme.Spacing;
        // Without this the slots would be spread over the row's whole width instead of standing
        // together in its middle.
        layout.ChildForceExpandWidth = false;
        for (var i = 0; i < RewardSlots; i++)
            view.RewardViews.Add(ItemWidgets.Reward(row.SceneObject, $"Reward{i}"));
        view.TakeSurveyButton = Button(
            kit,
            details.SceneObject,
            "TakeSurvey",
            HudTexts.SurveyTake,
            ButtonStyle.Green,
            WideButton
        );
        // Its parent is the details group, so the button is centred under the rewards and moves
        // with DetailsX.
        OnBottom(view.TakeSurveyButton, 0);
        CornerCloseButton(kit, body, HudTexts.SurveyLater, CloseSize)
            .OnClick.AddListener(view.CloseView);
        return root;
    }
}
