using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;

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
    public static Button CloseButton(
        UiKit kit,
        MainInstaller main,
        SceneObject body,
        UiViewType? screen
    )
    {
        var close = Button(kit, body, "Close", SocialTexts.Close, ButtonStyle.Gold, CloseSize);
        FromBottom(close.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        var closing = close.SceneObject.AddComponent<CloseUiCommandButton>();
        closing.MessageHub = main.MessageHub;
        closing.View = screen;
        return close;
    }

    /// <summary>A plain see-through image that only catches the pointer.</summary>
    public static Image Catcher(SceneObject sceneObject)
    {
        var image = sceneObject.AddComponent<Image>();
        image.Color = Color.Transparent;
        return image;
    }
}
