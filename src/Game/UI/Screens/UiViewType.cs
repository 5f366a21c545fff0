using Brindor.Core.Assets.References;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Assets;
using Brindor.Game.UI.Layers;

namespace Brindor.Game.UI.Screens;

/// <summary>One screen of the game: its layer, how it takes open requests and the template it is made from.</summary>
public class UiViewType : DataAsset, IUiDefinition
{
    public LayerType LayerType { get; set; }

    public OpenBehaviour OpenBehaviour { get; set; }

    public AssetReference PrefabReference { get; set; } = AssetReference.Empty;
}
