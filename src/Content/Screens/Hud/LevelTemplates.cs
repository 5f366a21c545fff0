/*
 * Puts together the scene objects that announce a new level and those of the player's own page,
 * and stores the parts that change on each screen's view. LevelUp and Profile are the entry
 * points: each makes a root with its view, a titled panel, a player figure and a reward row
 * registered under its own key. Profile also calls Experience for the progress track and Look for
 * the popup, which starts hidden. RightColumnX and LookButton are worked out from other static
 * fields, which must stand above them because static fields are set in the order they are written.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Player;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Progress;
using Brindor.Game.UI.Toggles;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The level-up screen and the player's profile, both with a row of what a level brings.</summary>
internal static class LevelTemplates
{
    /// <summary>
    /// Each screen has its own slot key because LevelRewardRow.Build registers a template in the
    /// catalogue under the key it is given; one shared key would be registered by both screens.
    /// </summary>
    private const string LevelUpSlotKey = "Screens/Hud/LevelUpRewardSlot";
    private const string ProfileSlotKey = "Screens/Hud/ProfileRewardSlot";

    private static readonly Color Dim = Color.FromArgb(0xA0, 0x2A, 0x18, 0x08);
    /// <summary>
    /// Keeps the red, green and blue of WoodDark and sets only the opacity, 0x70 of 0xFF or about
    /// 44 percent, so the card stays visible beneath.
    /// </summary>
    private static readonly Color UnchosenVeil = Color.FromArgb(0x70, Theme.Theme.WoodDark);

    private static readonly Vector2 LevelUpPanel = new(1300, 800);
    private const float StarSize = 180;
    private const float StarY = 185;
    private const float LevelFont = 72;
    private static readonly Vector2 CaptionSize = new(1000, 60);
    private const float BringsY = 55;

    // Just tall enough for a card and the row's padding, so the button below stays clear of the cards.
    private static readonly Vector2 RowSize = new(1180, 250);
    private const float LevelRowY = -110;
    private static readonly Vector2 WideButton = new(420, Theme.Theme.ButtonHeight);

    private static readonly Vector2 ProfilePanel = new(1760, 860);

    // The figure stands on the left; what the profile tells sits to its right.
    private static readonly Vector2 ProfileFigure = new(340, 600);
    /// <summary>
    /// The figure covers -830 to -490 across the panel. The reward row, the widest of the details,
    /// starts at 180 - 1180 / 2 = -410, which leaves 80 between them; widening either uses up that
    /// space.
    /// </summary>
    private const float ProfileFigureX = -660;
    private const float ProfileFigureY = 10;
    private const float ProfileDetailsX = 180;

    private static readonly Vector2 LevelUpFigure = new(250, 310);
    private const float LevelUpFigureX = -330;
    /// <summary>
    /// The figure's lower edge is at 170 - 310 / 2 = 15, just where the reward row's upper edge
    /// lies: -110 + 250 / 2 = 15. Move the one and the other has to follow.
    /// </summary>
    private const float LevelUpFigureY = 170;

    // The name shares its row with the rename button, so it stands left of the middle.
    private static readonly Vector2 NameSize = new(640, 80);
    /// <summary>
    /// The name reaches from -440 to 200, and the rename button starts at 204, so a wider name box
    /// would run under the button.
    /// </summary>
    private const float NameX = -120;
    private const float NameY = 250;
    private const float NameFont = 56;
    private const float IdY = 160;
    private static readonly Vector2 IdCaptionSize = new(260, 60);
    private static readonly Vector2 IdSize = new(360, 60);
    private static readonly Vector2 SmallButton = new(220, 84);

    // The rename and copy buttons stand one above the other, right of what they act on; declared after the sizes
    // it is made of.
    private static readonly float RightColumnX = (IdSize.X + SmallButton.X) / 2 + IdGap;
    private static readonly Vector2 LookButton = SmallButton * 1.4f;
    /// <summary>
    /// May stand below RightColumnX, which uses it, because a constant is filled in at compile
    /// time. As a static readonly field it would still be 0 at that point. RightColumnX comes to
    /// (360 + 220) / 2 + 24 = 314.
    /// </summary>
    private const float IdGap = 24;
    private const float NextLevelY = 45;

    // Between the friend id and what the next level brings: the experience track, its count to the right.
    private static readonly Vector2 ExperienceSize = new(560, 34);
    private const float ExperienceY = 102;
    private const float ExperienceInset = 6;
    private const float ExperienceStar = 58;
    private static readonly Vector2 ExperienceCountSize = new(200, 50);
    private const float ExperienceFillSeconds = 0.8f;
    private const float ProfileRowY = -120;
    private const float ProfileButtonsX = 260;

    private static readonly Vector2 LookPanel = new(980, 640);
    private static readonly Vector2 ChoiceSize = new(300, 110);
    private const float GenderY = 100;
    private const float SkinY = -60;
    private static readonly Vector2 SwatchSize = new(150, 110);
    private const float SwatchInset = 14;
    private const float ChoiceGap = 40;
    private const float TickSize = 56;
    private static readonly Vector2 SkinCaptionSize = new(160, 60);

    // The swatches show the very tones the character on the island takes.
    private static readonly Color[] SkinTones = [.. PlayerLooks.SkinTones.Select(Opaque)];

    /// <summary>
    /// Scales each part from 0..1 to 0..255 and rounds it, so 0.5 becomes 128. W is dropped and the
    /// result is fully opaque. A part that rounds to a value outside 0..255 makes FromArgb throw,
    /// and as this runs while the static fields are set, the whole class would then fail to load.
    /// </summary>
    private static Color Opaque(Vector4 colour) =>
        Color.FromArgb(
            (int)MathF.Round(colour.X * byte.MaxValue),
            (int)MathF.Round(colour.Y * byte.MaxValue),
            (int)MathF.Round(colour.Z * byte.MaxValue)
        );

    /// <summary>
    /// Builds the level-up screen from the root inwards and returns the root. The figure, star,
    /// caption and rewards go under Content, while the title and the button stay directly on the
    /// panel.
    /// </summary>
    public static SceneObject LevelUp(UiKit kit, UiDefinitions screens, TemplateInjector inject)
    {
        var view = ScreenRoot<LevelUpScreenView>("LevelUpScreen");
        var root = view.SceneObject;
        var body = TitledPanel(kit, root, LevelUpPanel, HudTexts.LevelUpTitle, Dim);
        // Relies on TitledPanel having made a child named Title in the body it returns.
        LevelUpTitle.Arch(body.FindChild("Title")!);
        var content = UiObjects.CreateRect("Content", body, Vector2.Zero);
        content.Stretch();
        // One canvas group covers all of Content, so the view can fade it as a whole while title
        // and button, which lie outside it, keep their look.
        view.ContentCanvasGroup = content.SceneObject.AddComponent<CanvasGroup>();

        view.PlayerVisualization = PlayerPreview.Build(
            kit,
            content.SceneObject,
            LevelUpFigure,
            new Vector2(LevelUpFigureX, LevelUpFigureY)
        );
        var star = kit.Icon(content.SceneObject, HudIcons.Star, StarSize);
        star.SceneObject.GetRect().AnchoredPosition = new Vector2(0, StarY);
        // A second icon is made only for its rectangle, as large as the star and inside it. Its
        // picture is destroyed at once, not later, so that the label added next is alone on the
        // object.
        var level = kit.Icon(star.SceneObject, HudIcons.Star, StarSize).SceneObject;
        SceneObject.DestroyImmediate(level.GetComponent<Image>()!);
        level.Name = "Level";
        var label = level.AddComponent<Label>();
        label.FontSize = LevelFont;
        label.FontStyle = FontStyle.Bold;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        HudParts.OnStar(label);
        view.LevelText = label;

        Text(content.SceneObject, "Brings", HudTexts.LevelUpBrings, CaptionSize)
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, BringsY);
        view.LevelRewardView = LevelRewardRow.Build(
            new(kit, screens, inject, LevelUpSlotKey),
            content.SceneObject,
            RowSize,
            LevelRowY
        );
        view.OkButton = Button(
            kit,
            body,
            "Okay",
            HudTexts.LevelUpOkay,
            ButtonStyle.Green,
            WideButton
        );
        OnBottom(view.OkButton, 0);
        return root;
    }

    /// <summary>
    /// Builds the profile page and returns its root. The name, friend id, experience and level
    /// texts get no content here; the view holds the references through which they are filled.
    /// </summary>
    public static SceneObject Profile(UiKit kit, UiDefinitions screens, TemplateInjector inject)
    {
        var view = ScreenRoot<ProfileScreenView>("ProfileScreen");
        var root = view.SceneObject;
        var panel = TitledPanel(kit, root, ProfilePanel, HudTexts.ProfileTitle, Dim);
        view.PlayerVisualization = PlayerPreview.Build(
            kit,
            panel,
            ProfileFigure,
            new Vector2(ProfileFigureX, ProfileFigureY)
        );
        // Fills the panel and is then shifted right by 180, so everything placed in it counts from
        // the middle of the details and not of the panel. The figure is left out of it and counts
        // from the panel.
        var details = UiObjects.CreateRect("Details", panel, Vector2.Zero);
        details.Stretch();
        details.AnchoredPosition = new Vector2(ProfileDetailsX, 0);
        var body = details.SceneObject;

        view.PlayerNameText = Plain(
            body,
            "PlayerName",
            NameSize,
            NameFont,
            FontStyle.Bold,
            NameX,
            NameY
        );
        view.CharacterNameView = screens.TypeOf(Game.Characters.CharacterScreens.Rename);
        view.EditPlayerName = Button(
            kit,
            body,
            "Rename",
            HudTexts.ProfileRename,
            ButtonStyle.Gold,
            SmallButton
        );
        view.EditPlayerName.SceneObject.GetRect().AnchoredPosition = new Vector2(
            RightColumnX,
            NameY
        );
        // A name is the player's own: never read as markup, and a long one shrinks to fit.
        UserText.Fit(view.PlayerNameText, NameFont);
        var idCaption = Text(body, "FriendIdCaption", HudTexts.ProfileFriendId, IdCaptionSize);
        var idCaptionRect = idCaption.SceneObject.GetRect();
        // Comes to -(360 + 260) / 2 - 24 = -334, which ends the caption at -204, one gap left of
        // the id box that begins at -180.
        idCaptionRect.AnchoredPosition = new Vector2(
            -(IdSize.X + IdCaptionSize.X) / 2 - IdGap,
            IdY
        );
        idCaption.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        view.FriendIdText = Plain(
            body,
            "FriendId",
            IdSize,
            Theme.Theme.BodySize,
            FontStyle.Bold,
            0,
            IdY
        );
        view.CopyFriendIdButton = Button(
            kit,
            body,
            "Copy",
            HudTexts.ProfileCopy,
            ButtonStyle.Gold,
            SmallButton
        );
        view.CopyFriendIdButton.SceneObject.GetRect().AnchoredPosition = new Vector2(
            RightColumnX,
            IdY
        );

        (view.ExperienceBar, view.ExperienceGauge) = Experience(kit, body);
        view.NextLevelCaption = Text(body, "NextLevel", HudTexts.ProfileNextLevel, CaptionSize);
        view.NextLevelCaption.SceneObject.GetRect().AnchoredPosition = new Vector2(0, NextLevelY);
        view.LevelRewardView = LevelRewardRow.Build(
            new(kit, screens, inject, ProfileSlotKey),
            body,
            RowSize,
            ProfileRowY
        );

        view.CustomizeButton = Button(
            kit,
            body,
            "Customize",
            HudTexts.ProfileCustomize,
            ButtonStyle.Gold,
            WideButton
        );
        // The two buttons stand 260 to either side of the details' middle; at 420 wide each, that
        // leaves 100 between them.
        OnBottom(view.CustomizeButton, -ProfileButtonsX);
        view.CloseScreenButton = Button(
            kit,
            body,
            "Close",
            HudTexts.ProfileClose,
            ButtonStyle.Green,
            WideButton
        );
        OnBottom(view.CloseScreenButton, ProfileButtonsX);

        // Added to the root after the panel, not inside it, so the popup is independent of the
        // details' shift and follows the panel among the root's children.
        Look(kit, root, view);
        return root;
    }

    // A green fill along a sunken track with a star riding its end, and the count of experience beside it.
    private static (ProgressBarFillAmountView Bar, GaugeView Gauge) Experience(
        UiKit kit,
        SceneObject body
    )
    {
        var track = UiObjects.CreateRect("Experience", body, ExperienceSize);
        track.AnchoredPosition = new Vector2(0, ExperienceY);
        kit.Sliced(track.SceneObject, ThemeImages.Well).RaycastTarget = false;
        var fillRect = UiObjects.CreateRect("Fill", track.SceneObject, Vector2.Zero);
        fillRect.Stretch();
        // A stretched rectangle with a negative size delta is smaller than its parent: 6 off each
        // side makes the fill 548 by 22 in a track of 560 by 34.
        fillRect.SizeDelta = new Vector2(-2 * ExperienceInset);
        var fill = fillRect.SceneObject.AddComponent<Image>();
        fill.Color = Theme.Theme.Green;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // Starts empty, so no progress shows before the bar is given a value.
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        var bar = track.SceneObject.AddComponent<ProgressBarFillAmountView>();
        bar.Image = fill;
        bar.FillSpeed = ExperienceFillSeconds;
        bar.FillBeforeSettingLowerValue = false;
        var count = Plain(
            body,
            "ExperienceCount",
            ExperienceCountSize,
            Theme.Theme.BodySize,
            FontStyle.Bold,
            (ExperienceSize.X + ExperienceCountSize.X) / 2 + IdGap,
            ExperienceY
        );
        count.Alignment = TextAnchor.MiddleLeft;
        bar.TextElement = count;

        var gauge = track.SceneObject.AddComponent<GaugeView>();
        gauge.Type = GaugeView.GaugeType.Moving;
        // Both markers sit in the fill and not in the track, so the star travels the 548 that the
        // green can cover. The star itself belongs to the track.
        gauge.MinPositionMarker = Marker(fillRect.SceneObject, "Empty", 0);
        gauge.MaxPositionMarker = Marker(fillRect.SceneObject, "Full", 1);
        var star = kit.Icon(track.SceneObject, HudIcons.Star, ExperienceStar);
        star.RaycastTarget = false;
        star.SceneObject.Name = "Star";
        gauge.IndicatorObjectTransform = star.Transform;
        return (bar, gauge);
    }

    // An empty point at one end of the fill, where the star stands at no and at all experience.
    private static Transform Marker(SceneObject fill, string name, float across)
    {
        var marker = UiObjects.CreateRect(name, fill, Vector2.Zero);
        // With both anchors on one point the marker stays at that fraction of the fill's width, 0
        // for the left end and 1 for the right, even if the track's size is changed.
        marker.AnchorMin = marker.AnchorMax = new Vector2(across, 0.5f);
        marker.AnchoredPosition = Vector2.Zero;
        return marker.Transform;
    }

    // The panel over the profile where gender and skin tone are chosen, saved or dropped.
    private static void Look(UiKit kit, SceneObject root, ProfileScreenView view)
    {
        // Builds the popup and gives the view its holder, which also carries the dimming, so
        // switching the holder on or off covers everything in it.
        var holder = UiObjects.CreateRect("Look", root, Vector2.Zero);
        holder.Stretch();
        var body = TitledPanel(kit, holder.SceneObject, LookPanel, HudTexts.LookTitle, Dim);
        view.CustomizePopupPanel = holder;

        // This object only carries the toggle group. The cards are children of the body and belong
        // to the group through their Group property, so moving or hiding this object does not move
        // or hide them.
        var genders = UiObjects.CreateRect("Genders", body, Vector2.Zero).SceneObject;
        var genderGroup = genders.AddComponent<ToggleGroup>();
        view.FemaleButton = Choice(
            kit,
            body,
            "Female",
            -(ChoiceSize.X + ChoiceGap) / 2,
            GenderY,
            genderGroup
        );
        view.MaleButton = Choice(
            kit,
            body,
            "Male",
            (ChoiceSize.X + ChoiceGap) / 2,
            GenderY,
            genderGroup
        );
        // The captions are added after Choice has finished, which puts them behind the tick and
        // the veil in each card's list of children.
        Caption(view.FemaleButton, HudTexts.LookFemale);
        Caption(view.MaleButton, HudTexts.LookMale);

        var skinCaption = Text(body, "SkinCaption", HudTexts.LookSkin, SkinCaptionSize);
        skinCaption.SceneObject.GetRect().AnchoredPosition = new Vector2(
            -(SwatchSize.X + ChoiceGap) * 2,
            SkinY
        );
        var skins = UiObjects.CreateRect("Skins", body, Vector2.Zero).SceneObject;
        var skinGroup = skins.AddComponent<ToggleGroup>();
        var swatches = new Toggle[SkinTones.Length];
        for (var tone = 0; tone < SkinTones.Length; tone++)
        {
            // For the tones 0, 1 and 2 this gives -115, 75 and 265. The row sits right of the
            // middle to leave room for its caption, whose right edge is at -300.
            var x = (tone - 1) * (SwatchSize.X + ChoiceGap) + SwatchSize.X / 2;
            swatches[tone] = Swatch(kit, body, tone, x, skinGroup);
        }
        // The view has three skin buttons, in the order of SkinTones. With fewer than three tones
        // these lines throw; a fourth would get a swatch that the view has no reference to,
        // reaching 530 where the panel ends at 490.
        view.Skin0Button = swatches[0];
        view.Skin1Button = swatches[1];
        view.Skin2Button = swatches[2];

        view.CloseButton = Button(
            kit,
            body,
            "Cancel",
            HudTexts.LookCancel,
            ButtonStyle.Gold,
            LookButton
        );
        OnBottom(view.CloseButton, -(LookButton.X + ChoiceGap) / 2);
        view.SaveCustomizationButton = Button(
            kit,
            body,
            "Save",
            HudTexts.LookSave,
            ButtonStyle.Green,
            LookButton
        );
        OnBottom(view.SaveCustomizationButton, (LookButton.X + ChoiceGap) / 2);
        // The popup stays hidden until it is opened; the view reaches it through
        // CustomizePopupPanel.
        holder.SceneObject.SetActive(false);
    }

    // A card that shows a green tick while chosen.
    private static Toggle Choice(
        UiKit kit,
        SceneObject parent,
        string name,
        float x,
        float y,
        ToggleGroup group
    )
    {
        var card = UiObjects.CreateRect(name, parent, ChoiceSize);
        card.AnchoredPosition = new Vector2(x, y);
        var image = kit.Sliced(card.SceneObject, ThemeImages.Card);
        var toggle = card.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var tick = kit.Icon(card.SceneObject, TradeIcons.Check, TickSize);
        var tickRect = tick.SceneObject.GetRect();
        tickRect.AnchorMin = tickRect.AnchorMax = new Vector2(1, 1);
        // The tick is centred a third of its size, about 18.7, in from the top right corner. Half
        // of it is 28, so it sticks out of the card by about 9.
        tickRect.AnchoredPosition = new Vector2(-TickSize / 3, -TickSize / 3);
        // The toggle switches this object with its state, so the tick needs no code of its own.
        toggle.Graphic = tick.SceneObject;
        toggle.Group = group;
        FadedWhileOff(kit, toggle);
        return toggle;
    }

    // A veil over a choice that is not taken, so the chosen one stands out; it lets presses through.
    private static void FadedWhileOff(UiKit kit, Toggle toggle)
    {
        var veil = UiObjects.CreateRect("Unchosen", toggle.SceneObject, Vector2.Zero);
        veil.Stretch();
        var image = kit.Sliced(veil.SceneObject, ThemeImages.Card);
        image.Color = UnchosenVeil;
        // The veil covers the whole toggle, so if it took presses itself an unchosen card could no
        // longer be picked.
        image.RaycastTarget = false;
        var faded = toggle.SceneObject.AddComponent<TwoPictureToggle>();
        faded.Toggle = toggle;
        faded.DisabledGraphic = veil.SceneObject;
    }

    /// <summary>
    /// The text box is narrower than the card by one tick, 300 - 56 = 244, and takes the card's
    /// full height.
    /// </summary>
    private static void Caption(Toggle toggle, string key) =>
        Text(
            toggle.SceneObject,
            "Caption",
            key,
            ChoiceSize - new Vector2(TickSize, 0),
            face: FontStyle.Bold
        );

    // A patch of one skin colour in a well, ticked while chosen.
    private static Toggle Swatch(
        UiKit kit,
        SceneObject parent,
        int tone,
        float x,
        ToggleGroup group
    )
    {
        // The tone is an index into SkinTones, used for the object's name and the patch's colour.
        // The toggle does not store it: which tone a button means follows only from its place in
        // the array that Look fills.
        var well = UiObjects.CreateRect($"Skin{tone}", parent, SwatchSize);
        well.AnchoredPosition = new Vector2(x, SkinY);
        var image = kit.Sliced(well.SceneObject, ThemeImages.Well);
        var patch = UiObjects.CreateRect("Colour", well.SceneObject, Vector2.Zero);
        patch.Stretch();
        patch.SizeDelta = new Vector2(-2 * SwatchInset);
        patch.SceneObject.AddComponent<Image>().Color = SkinTones[tone];
        var toggle = well.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = image;
        var tick = kit.Icon(well.SceneObject, TradeIcons.Check, TickSize);
        toggle.Graphic = tick.SceneObject;
        toggle.Group = group;
        FadedWhileOff(kit, toggle);
        return toggle;
    }

    // A label whose text the view sets, shown as it stands.
    private static Label Plain(
        SceneObject parent,
        string name,
        Vector2 size,
        float font,
        FontStyle face,
        float x,
        float y
    )
    {
        // PlainText returns the component that holds a text key, with a label on the same object.
        // The label is fetched first and the component then destroyed, which leaves a bare label
        // that no key can overwrite.
        var text = Panels.PanelParts.PlainText(parent, name, size, font, face);
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(x, y);
        var label = text.SceneObject.GetComponent<Label>()!;
        SceneObject.DestroyImmediate(text);
        return label;
    }
}
