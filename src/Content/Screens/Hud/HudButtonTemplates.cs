using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The HUD's buttons: settings in the top corner, the map bottom left, the rest in a row bottom right.</summary>
internal static class HudButtonTemplates
{
    private static readonly Vector2 BottomLeft = Vector2.Zero;

    // After the map, quest and dynamite buttons.
    private const int SurveySlot = 3;

    /// <summary>A button that opens <paramref name="screen"/>, standing at <paramref name="slot"/> of its corner's row.</summary>
    public static SceneObject ScreenButton(
        UiKit kit,
        string name,
        string icon,
        string captionKey,
        UiViewType? screen,
        Vector2 corner,
        int slot
    )
    {
        var view = PartRoot<HudScreenButtonView>("Hud" + name);
        view.TargetScreen = screen;
        view.Button = IconButton(kit, view.SceneObject, name, icon, captionKey);
        CornerButton(view.Button.SceneObject.GetRect(), corner, SlotOffset(corner, slot));
        return view.SceneObject;
    }

    public static SceneObject Map(UiKit kit, UiViewType? screen) =>
        ScreenButton(kit, "Map", HudIcons.Map, HudTexts.Map, screen, BottomLeft, 0);

    /// <summary>The storage button also takes the icons of everything that goes into storage.</summary>
    public static SceneObject Storage(UiKit kit, UiViewType? screen)
    {
        var root = ScreenButton(
            kit,
            "Storage",
            HudIcons.Storage,
            HudTexts.Storage,
            screen,
            BottomRight,
            StorageSlot
        );
        var button = root.GetComponent<HudScreenButtonView>()!.Button!.SceneObject;
        foreach (var group in StorageGroups)
            Target(button, group);
        return root;
    }

    /// <summary>The build menu's button, with a badge while newly unlocked buildings wait to be seen.</summary>
    public static SceneObject Market(UiKit kit, UiViewType? screen)
    {
        var root = ScreenButton(
            kit,
            "Market",
            HudIcons.Market,
            HudTexts.Market,
            screen,
            BottomRight,
            2
        );
        var button = root.GetComponent<HudScreenButtonView>()!.Button!.SceneObject;
        var badge = button.AddComponent<BuildMenuHudButton>();
        badge.NewBadge = Quests.QuestButtonTemplate.NewBadge(kit, button);
        return root;
    }

    public static SceneObject MoveMode(UiKit kit, UiViewType? screen) =>
        ScreenButton(kit, "Move", HudIcons.MoveMode, HudTexts.Move, screen, BottomRight, 3);

    public static SceneObject Settings(UiKit kit, UiViewType? screen) =>
        ScreenButton(kit, "Settings", HudIcons.Settings, HudTexts.Settings, screen, TopRight, 0);

    /// <summary>The dynamite button beside the quest button, with the number of sticks on a badge.</summary>
    public static SceneObject Dynamite(UiKit kit)
    {
        var view = PartRoot<DynamiteHudView>("HudDynamite");
        var button = IconButton(kit, view.SceneObject, "Dynamite", HudIcons.Dynamite, null);
        // Guidance points at it when a goal asks for a blast.
        button.SceneObject.AddComponent<Game.UI.Hud.UiStaticReferenceComponent>().ZoneType =
            ZoneTypeNames.Key.UIDynamiteButton;
        CornerButton(
            button.SceneObject.GetRect(),
            BottomLeft,
            // The third place in the corner, after the map and the quest button, half a margin apart.
            new Vector2(Margin + (ButtonSize + Margin / 2) * 2, Margin)
        );
        var badge = UiObjects.CreateRect(
            "Badge",
            button.SceneObject,
            new Vector2(ButtonSize * 0.5f, PillHeight * 0.7f)
        );
        Corner(badge, new Vector2(1, 0), new Vector2(Margin / 2, -Margin / 2));
        kit.Sliced(badge.SceneObject, ThemeImages.Card);
        view.AmountText = Bold(badge.SceneObject, "Amount", HudParts.CaptionSize);
        view.Button = button;
        view.Root = button.SceneObject;
        return view.SceneObject;
    }

    /// <summary>
    /// The survey button, fourth in the bottom left corner: it shows once a quest's reward unlocks the survey, until
    /// <paramref name="quest"/>, the survey's own, is done.
    /// </summary>
    public static SceneObject Survey(UiKit kit, UiViewType? screen, EntityId quest)
    {
        var view = PartRoot<SurveyHudView>("HudSurvey");
        view.FeatureUnlock = ZoneTypeNames.Key.SurveyFeature;
        view.SurveyTakenQuest = new EntityReference(quest);
        var button = IconButton(kit, view.SceneObject, "Survey", TradeIcons.Quest, HudTexts.Survey);
        CornerButton(button.SceneObject.GetRect(), BottomLeft, SlotOffset(BottomLeft, SurveySlot));
        view.Root = button.SceneObject;
        view.Button = button;
        view.SurveyScreen = screen;
        return view.SceneObject;
    }
}
