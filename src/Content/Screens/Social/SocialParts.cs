using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Widgets;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Building.BuildParts;

namespace Brindor.Content.Screens.Social;

/// <summary>The pieces the friendship and skill screens share: placed icons, round icon buttons and the close button.</summary>
internal static class SocialParts
{
    public static readonly Vector2 CloseSize = new(320, Theme.Theme.ButtonHeight);

    /// <summary>Places <paramref name="component"/>'s element <paramref name="x"/>, <paramref name="y"/> from its parent's middle.</summary>
    public static T At<T>(T component, float x, float y)
        where T : Component
    {
        component.SceneObject.GetRect().AnchoredPosition = new Vector2(x, y);
        return component;
    }

    /// <summary>A kit icon that never takes the pointer.</summary>
    public static Image Mark(UiKit kit, SceneObject parent, string icon, float size)
    {
        var image = kit.Icon(parent, icon, size);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round green button with an icon and no caption.</summary>
    public static Button IconButton(
        UiKit kit,
        SceneObject parent,
        string name,
        string icon,
        float size
    )
    {
        var button = kit.Button(parent, name, ButtonStyle.Green, () => { }, new Vector2(size));
        button.OnClick.RemoveAllListeners();
        SceneObject.DestroyImmediate(button.SceneObject.FindChild("Caption")!);
        At(Mark(kit, button.SceneObject, icon, size * 0.6f), 0, 4);
        return button;
    }

    /// <summary>The gold close button on the panel's bottom edge, announcing the close to the HUD.</summary>
    public static Button CloseButton(UiKit kit, SceneObject body, UiViewType? screen)
    {
        var close = Button(kit, body, "Close", SocialTexts.Close, ButtonStyle.Gold, CloseSize);
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        var closing = close.SceneObject.AddComponent<CloseUiCommandButton>();
        closing.View = screen;
        return close;
    }

    /// <summary>A sunken slot with a zone type's icon at the left and its amount or text beside it.</summary>
    public static ImageWithNumber RewardSlot(
        UiKit kit,
        SceneObject parent,
        string name,
        Vector2 size
    )
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        kit.Sliced(rect.SceneObject, ThemeImages.Well);
        var slot = rect.SceneObject.AddComponent<ImageWithNumber>();
        var iconSize = size.Y - 16;
        slot.Image = At(
            Icon(rect.SceneObject, iconSize, "Icon"),
            -size.X / 2 + iconSize / 2 + 10,
            0
        );
        var number = Plain(
            rect.SceneObject,
            "Amount",
            new Vector2(size.X - iconSize - 30, size.Y - 12),
            30
        );
        number.Alignment = TextAnchor.MiddleLeft;
        slot.NumberText = At(number, iconSize / 2 + 5, 0);
        return slot;
    }

    /// <summary>A plain see-through image that only catches the pointer.</summary>
    public static Image Catcher(SceneObject sceneObject)
    {
        var image = sceneObject.AddComponent<Image>();
        image.Color = Color.Transparent;
        return image;
    }
}
