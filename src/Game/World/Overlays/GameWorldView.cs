using Brindor.Core.UI.Presenters;
using Brindor.Engine.UI.Models;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Views;

namespace Brindor.Game.World.Overlays;

/// <summary>Shows the world's picture full screen while the world camera draws into one at a reduced resolution.</summary>
public sealed class GameWorldView : GameUiView
{
    public RawImage? GameWorldRenderImage { get; set; }

    public override void SetInitialData(IUiData? uiData)
    {
        var data =
            uiData as GameWorldRenderTextureData
            ?? throw new ArgumentException(
                $"{nameof(GameWorldView)} is opened with the world's picture, not {uiData?.GetType().Name ?? "none"}",
                nameof(uiData)
            );
        if (GameWorldRenderImage is not { } image)
            return;
        image.Texture = data.RenderTexture;
        image.SceneObject.SetActive(data.RenderTexture is not null);
    }
}
