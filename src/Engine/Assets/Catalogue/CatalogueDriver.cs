using Brindor.Engine.Scenes;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>Gives the catalogue its frame step: pending loads end in the updates of a later frame.</summary>
internal sealed class CatalogueDriver : Component
{
    protected internal override void Update() => ContentCatalogue.RunPending();
}
