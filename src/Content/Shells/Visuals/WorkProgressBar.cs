using System.Numerics;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Views;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The bar over the player's character that fills while the axe is raised and goes when it lands. It lives on a
/// canvas of its own beside the world's overlays and keeps above the character's head.
/// </summary>
public static class WorkProgressBar
{
    // Drawn with the world's overlays: the game world layer's canvas order.
    private const int SortingOrder = -8;

    // Metres above the character's feet: just over the hair.
    private const float AboveFeet = 2.2f;

    private const float FrameInset = 4;
    private static readonly Vector2 Size = new(150, 24);

    /// <summary>The template of the player's bar, filled by <paramref name="services"/>' pass as it is built.</summary>
    public static SceneTemplate Template(ShellServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return new SceneTemplate("Work progress", () => services.Filled(Build(services)));
    }

    private static SceneObject Build(ShellServices services)
    {
        var canvas = UiObjects.CreateCanvas("Work progress", SortingOrder);
        var root = canvas.SceneObject;
        root.GetRect().Stretch();

        var container = UiObjects.CreateRect("Bar", root, Size);
        container.SceneObject.AddComponent<Image>().Color = Theme.Theme.WoodDark;
        var follow = container.SceneObject.AddComponent<MoveWithCharacter>();
        follow.HeightOffset = AboveFeet;

        var track = UiObjects.CreateRect("Track", container.SceneObject, Vector2.Zero);
        track.Stretch();
        track.SizeDelta = new Vector2(-2 * FrameInset);
        track.SceneObject.AddComponent<Image>().Color = Theme.Theme.CreamShade;
        var fill = UiObjects.CreateRect("Fill", track.SceneObject, Vector2.Zero);
        fill.Stretch();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = Theme.Theme.Green;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0;
        foreach (var image in container.SceneObject.GetComponentsInChildren<Image>())
            image.RaycastTarget = false;

        var view = root.AddComponent<CharacterActivityProgressView>();
        view.Container = container.SceneObject;
        view.ProgressImage = fillImage;
        // The bar fills to the axe's hit, which then hides it.
        view.InteractionSkipConfig = new InteractionSkipConfig { SkipEvent = services.ToolHit };
        view.InteractionSkipConfig.Animations.Add(
            new InteractionSkipConfig.Animation(
                ZoneTypeNames.Key.Chopping,
                VillagerClips.ChopHitSeconds,
                VillagerClips.ChopHitSeconds
            )
        );
        return root;
    }
}
