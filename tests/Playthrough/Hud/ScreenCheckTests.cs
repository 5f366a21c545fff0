using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>The screen check names each kind of fault it exists for, and passes a sound screen.</summary>
[Collection(EngineStatics.Name)]
public sealed class ScreenCheckTests
{
    private const int Width = 1024;
    private const int Height = 576;

    [Fact]
    public void It_names_a_shown_key_a_missing_icon_an_overflowing_text_and_a_control_off_screen()
    {
        var root = Root();
        Label(root, "Key", "Hud.button.map", new Vector2(400, 60));
        Label(root, "Long", "A caption far too long for its box", new Vector2(60, 60));
        var icon = UiObjects
            .CreateRect("Icon", root, new Vector2(48))
            .SceneObject.AddComponent<Image>();
        icon.PreserveAspect = true;
        var off = UiObjects.CreateRect("Off", root, new Vector2(100));
        off.AnchoredPosition = new Vector2(Width, 0);
        off.SceneObject.AddComponent<Image>();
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
        Assert.Equal(4, faults.Count);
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
        Brindor.Engine.Cameras.Screen.SetSize(Width, Height);
        var root = new SceneObject("Check");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(Width, Height);
        root.AddComponent<Canvas>();
        return root;
    }

    private static void Label(SceneObject parent, string name, string text, Vector2 size)
    {
        var label = UiObjects.CreateRect(name, parent, size).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 36;
        label.Wrap = false;
    }
}
