/*
 * Checks that the world view passes its render texture to the raw image and switches the image's
 * object on or off with it.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Models;
using Brindor.Game.Cameras;
using Brindor.Game.World.Overlays;

namespace Brindor.Game.Tests.World.Overlays;

/// <summary>The world's picture shows while the camera draws into one, and hides when it draws to the screen.</summary>
public sealed class GameWorldViewTests
{
    [Fact]
    public void The_picture_shows_with_a_texture_and_hides_without_one()
    {
        var view = new SceneObject("GameWorld").AddComponent<GameWorldView>();
        var image = new SceneObject("Picture", view.SceneObject).AddComponent<RawImage>();
        view.GameWorldRenderImage = image;
        var picture = new RenderTexture(320, 180);

        view.SetInitialData(new GameWorldRenderTextureData(picture));
        Assert.Same(picture, image.Texture);
        Assert.True(image.SceneObject.ActiveSelf);

        // Data holding no texture is a valid state that hides the picture, unlike missing data
        // below.
        view.SetInitialData(new GameWorldRenderTextureData(null));
        Assert.Null(image.Texture);
        Assert.False(image.SceneObject.ActiveSelf);

        // Assert.Throws matches the exact type, so a derived exception such as
        // ArgumentNullException would not pass.
        Assert.Throws<ArgumentException>(() => view.SetInitialData(null));
    }
}
