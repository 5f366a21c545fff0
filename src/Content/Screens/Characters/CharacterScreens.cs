/*
 * Builds the popup that asks for a name and the popup that offers two looks, and registers a
 * builder for each under its screen type. Renaming and first naming share one builder, differing
 * only in the type handed to the close button. The look popup builds two cards with the same
 * helper, which returns the pieces its view needs, and then ties both cards into one toggle group.
 * Moving parts are driven by animators whose clips find children by name, so the names given here
 * must match the constants in the animation classes.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Characters.Views;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.MeshEffects;
using Brindor.Game.UI.Toggles;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Social.SocialParts;

namespace Brindor.Content.Screens.Characters;

/// <summary>The name input and the choice of look, each a framed popup over the island.</summary>
public sealed class CharacterScreens : ScreenTemplateGroup
{
    /// <inheritdoc/>
    public override void Register(TemplateInjector inject, ScreenTemplateKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        Register(kit.Screens, inject, kit.Kit);
    }

    /// <summary>
    /// Sizes are in canvas units. The two cards are 440 wide with centres 500 apart (at -250 and
    /// 250), which leaves a gap of 60 between them.
    /// </summary>
    private static readonly Vector2 NameSize = new(1000, 600);
    private static readonly Vector2 InputSize = new(880, 110);
    private const float NameFont = 36;
    private static readonly Vector2 LookSize = new(1200, 780);
    private static readonly Vector2 ChoiceSize = new(440, 480);
    private static readonly Vector2 FigureSize = new(300, 300);

    // The cards stand clear of the title, and each figure's well clear of its caption.
    private const float CardY = 10;
    /// <summary>
    /// The figure is 300 tall, so centred at 70 it reaches from -80 to 220, inside the card's half
    /// height of 240. The caption is 50 tall at -130 and tops out at -105, which leaves 25 between
    /// them.
    /// </summary>
    private const float FigureY = 70;
    private const float TickSize = 90;

    // How dark a button that cannot be pressed is drawn, and how dark the foot of a lit one's sheen.
    private const float DullShade = 0.6f;
    /// <summary>
    /// Multiplies towards white at the other end of the gradient, so a lit button fades only from 1
    /// to 0.85.
    /// </summary>
    private const float LitFoot = 0.85f;
    /// <summary>
    /// The first value is alpha: 0xA0 is 160 of 255, so roughly 63% grey lies over the card and its
    /// face still shows through.
    /// </summary>
    private static readonly System.Drawing.Color DisabledVeil = System.Drawing.Color.FromArgb(
        0xA0,
        0x80,
        0x80,
        0x80
    );
    private static readonly Vector2 ButtonSize = new(300, Theme.Theme.ButtonHeight);

    public static void Register(UiDefinitions screens, TemplateInjector inject, UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(kit);
        // Each builder is a lambda, so TypeOf is looked up when the builder runs rather than while
        // this list is put together; the type must be known by then.
        ScreenTemplate.Register(
            inject,
            screens,
            (
                Game.Characters.CharacterScreens.Rename,
                () => Name(kit, screens.TypeOf(Game.Characters.CharacterScreens.Rename)!)
            ),
            (
                Game.Characters.CharacterScreens.Name,
                () => Name(kit, screens.TypeOf(Game.Characters.CharacterScreens.Name)!)
            ),
            (Game.Characters.CharacterScreens.Look, () => Look(kit))
        );
    }

    /// <summary>
    /// Builds the tree from the panel down and hands the view each control it works with. The type
    /// is used only for the close button, so one layout serves both screens.
    /// </summary>
    private static SceneObject Name(UiKit kit, Game.UI.Screens.UiViewType type)
    {
        var view = ScreenRoot<CharacterNameView>("CharacterName");
        view.ClosesOnBack = true;
        var body = TitledPanel(kit, view.SceneObject, NameSize, CharacterTexts.NameTitle, Dim);
        At(
            Text(
                body,
                "Hint",
                CharacterTexts.NameHint,
                new Vector2(800, 44),
                SmallText,
                colour: Theme.Theme.InkSoft
            ),
            0,
            150
        );

        var box = UiObjects.CreateRect("NameInput", body, InputSize);
        box.AnchoredPosition = new Vector2(0, 50);
        kit.Sliced(box.SceneObject, ThemeImages.Well);
        // The text area is 820 by 90, which keeps typed letters 30 from the left and right ends of
        // the well and 10 from its top and bottom.
        var text = UiObjects.CreateRect("Text", box.SceneObject, InputSize - new Vector2(60, 20));
        var label = text.SceneObject.AddComponent<Label>();
        // Small enough that the longest name of wide letters fits the field.
        label.FontSize = NameFont;
        label.FontStyle = Theme.Theme.TitleFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        // A name is shown as typed: never wrapped, never read as markup.
        label.Wrap = false;
        label.RichText = false;
        // The field sits on the box and writes into the child label, so the whole well takes the
        // press and not just the letters.
        var input = box.SceneObject.AddComponent<InputField>();
        input.TextComponent = label;
        view.NameInput = input;

        // Caption and count meet at a fixed seam whatever their lengths. The caption is 300 wide
        // at -40, so its right edge is at 110; the count is 80 wide at 160, so its left edge is at
        // 120. Right and left alignment then keep the two texts 10 apart.
        var left = Text(
            body,
            "LeftCaption",
            CharacterTexts.LettersLeft,
            new Vector2(300, 44),
            SmallText
        );
        left.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleRight;
        At(left, -40, -50);
        var count = Plain(body, "LettersLeft", new Vector2(80, 44), 34);
        count.Alignment = TextAnchor.MiddleLeft;
        view.CharactersLeft = At(count, 160, -50);

        var save = Button(kit, body, "Save", CharacterTexts.Save, ButtonStyle.Green, ButtonSize);
        // Save and cancel take mirrored offsets of half a button plus the spacing, 150 + Spacing
        // each way, so twice the spacing lies between them.
        OnBottom(save, ButtonSize.X / 2 + Theme.Theme.Spacing);
        view.Confirm = save;
        LightWhenReady(save);
        // The mark has to be a child of the save button and carry MarkName, because the clips
        // address it by that path from the animator added below. With another name the scale
        // curves would have nothing to move.
        At(
            Mark(kit, save.SceneObject, SocialIcons.Check, 50),
            ButtonSize.X / 2 - 36,
            6
        ).SceneObject.Name = ConfirmButtonAnimations.MarkName;
        view.ButtonAnimator = save.SceneObject.AddComponent<Engine.Animation.Animator>();
        view.ButtonAnimator.Controller = ConfirmButtonAnimations.Confirm();
        var cancel = CloseButton(kit, body, type);
        cancel.SceneObject.Name = "Cancel";
        // Relies on the close button having a "Caption" child with a LocalizedPlainText; without
        // either, building the popup throws. Changing the key, not the text, keeps the caption
        // localised.
        cancel
            .SceneObject.FindChild("Caption")!
            .GetComponent<Game.Localization.Components.LocalizedPlainText>()!
            .Key = CharacterTexts.Cancel;
        OnBottom(cancel, -ButtonSize.X / 2 - Theme.Theme.Spacing);
        return view.SceneObject;
    }

    /// <summary>
    /// Builds both cards first, because the toggle group further down collects the ToggleButton
    /// that Choice has put on each card.
    /// </summary>
    private static SceneObject Look(UiKit kit)
    {
        var view = ScreenRoot<TutorialGenderSelectionView>("CharacterLook");
        view.ClosesOnBack = true;
        var body = TitledPanel(kit, view.SceneObject, LookSize, CharacterTexts.LookTitle, Dim);
        var (female, femaleConfirm, femaleGlow, femalePicture) = Choice(
            kit,
            body,
            "Female",
            CharacterTexts.Female,
            -250
        );
        var (male, maleConfirm, maleGlow, malePicture) = Choice(
            kit,
            body,
            "Male",
            CharacterTexts.Male,
            250
        );
        view.FemaleButton = female;
        view.FemaleConfirm = femaleConfirm;
        view.FemaleEffects = femaleGlow;
        view.PlayerVisualizationViewFemale = femalePicture;
        view.MaleButton = male;
        view.MaleConfirm = maleConfirm;
        view.MaleEffects = maleGlow;
        view.PlayerVisualizationViewMale = malePicture;
        // Either card, never both: the tab buttons keep the one pressed last selected.
        body.AddComponent<ToggleButtonGroup>().ToggleButtons = new[]
        {
            female.SceneObject.GetComponent<ToggleButton>()!,
            male.SceneObject.GetComponent<ToggleButton>()!,
        };
        view.CloseButton = Building.BuildParts.CloseButton(kit, body);
        return view.SceneObject;
    }

    // A card with the figure and its caption; the glow and the confirm button show while it is chosen.
    private static (
        Button Card,
        Button Confirm,
        SceneObject Glow,
        PlayerVisualizationView Figure
    ) Choice(UiKit kit, SceneObject body, string name, string captionKey, float x)
    {
        // The glow is 24 larger than the card both ways, 464 by 504, so a rim of 12 shows on every
        // side. It is made before the card so that it comes earlier among the body's children.
        var glow = UiObjects.CreateRect(name + "Glow", body, ChoiceSize + new Vector2(24));
        glow.AnchoredPosition = new Vector2(x, CardY);
        var shine = glow.SceneObject.AddComponent<Image>();
        shine.Color = System.Drawing.Color.FromArgb(0x90, Theme.Theme.Gold);
        shine.RaycastTarget = false;
        // Off from the start, like the confirm button below, so a newly built popup shows neither
        // card as chosen.
        glow.SceneObject.SetActive(false);
        var rect = UiObjects.CreateRect(name, body, ChoiceSize);
        rect.AnchoredPosition = new Vector2(x, CardY);
        var face = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var card = rect.SceneObject.AddComponent<Button>();
        // The button tints or swaps this graphic, so it must be the card's own face.
        card.TargetGraphic = face;
        rect.SceneObject.AddComponent<PressFeedback>();
        ChoiceLooks(kit, rect.SceneObject);
        var figure = PlayerPreview.Build(
            kit,
            rect.SceneObject,
            FigureSize,
            new Vector2(0, FigureY),
            turnsByDrag: false
        );
        At(
            Text(
                rect.SceneObject,
                "Caption",
                captionKey,
                new Vector2(ChoiceSize.X - 40, 50),
                SmallText,
                Theme.Theme.TitleFace
            ),
            0,
            -130
        );
        // A child of the body and not of the card, so it stands at the panel's foot and is
        // switched on and off apart from the card. It shares the card's x; at 300 wide and 500
        // apart, the two confirm buttons cannot overlap.
        var confirm = Button(
            kit,
            body,
            name + "Confirm",
            CharacterTexts.Choose,
            ButtonStyle.Green,
            ButtonSize
        );
        OnBottom(confirm, x);
        confirm.SceneObject.SetActive(false);
        return (card, confirm, glow.SceneObject, figure);
    }

    // Lit with a sheen while a name can be saved, greyed while it cannot.
    private static void LightWhenReady(Engine.UI.Button button)
    {
        var gradient = button.SceneObject.AddComponent<UiGradientSwitchable>();
        gradient.Direction = UiGradientBase.EDirection.Vertical;
        // The order matters: ReadyLight picks by index, with Dull as 0 and Lit as 1. The dull
        // entry has the same colour at both ends, which makes it a flat shade.
        gradient.Gradients = new[]
        {
            Gradient.Between(
                new Vector4(DullShade, DullShade, DullShade, 1),
                new Vector4(DullShade, DullShade, DullShade, 1)
            ),
            Gradient.Between(new Vector4(LitFoot, LitFoot, LitFoot, 1), Vector4.One),
        };
        // ReadyLight compares the button's Interactable with the gradient index on each update,
        // and does nothing until both properties are set.
        var light = button.SceneObject.AddComponent<ReadyLight>();
        light.Button = button;
        light.Gradient = gradient;
    }

    // The card's tab button and the parts its animator shows: a tick in the corner while chosen, a veil while out of reach.
    private static void ChoiceLooks(UiKit kit, SceneObject card)
    {
        // Created with no size and then stretched, so the veil follows the card's size. Its name
        // is the path used by the clips.
        var veil = UiObjects.CreateRect(LookChoiceAnimations.VeilPart, card, Vector2.Zero);
        veil.Stretch();
        var grey = kit.Sliced(veil.SceneObject, ThemeImages.Card);
        grey.Color = DisabledVeil;
        grey.RaycastTarget = false;
        // Veil and tick are hidden by scale, not by switching them off, because the clips show
        // them by driving their scale to 1. Starting at zero keeps them unseen before the animator
        // first runs.
        veil.Transform.LocalScale = Vector3.Zero;
        var tick = kit.Icon(card, TradeIcons.Check, TickSize);
        tick.RaycastTarget = false;
        tick.SceneObject.Name = LookChoiceAnimations.TickPart;
        var tickRect = tick.SceneObject.GetRect();
        // Both anchors at (1, 1) pin the tick to the card's top right corner. Moving it back by
        // half its size, 45 each way, puts its outer edges flush with the card's.
        tickRect.AnchorMin = tickRect.AnchorMax = Vector2.One;
        tickRect.AnchoredPosition = new Vector2(-TickSize / 2, -TickSize / 2);
        tickRect.Transform.LocalScale = Vector3.Zero;
        // The toggle button comes before the controller because Card reads the trigger names from
        // it to name the controller's parameters. The animator is then given back to the button,
        // so both work with the same parameters.
        var button = card.AddComponent<ToggleButton>();
        var animator = card.AddComponent<Animator>();
        animator.UsesRealTime = true;
        animator.Controller = LookChoiceAnimations.Card(button);
        button.Animator = animator;
    }
}
