using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.WorldObjects.Construction;

/// <summary>A building's footprint in build mode, prepared before its phase is decided.</summary>
public interface IGridObjectView
{
    void PrepareGridObjectView();
}
