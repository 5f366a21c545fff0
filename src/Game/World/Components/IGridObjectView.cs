namespace Brindor.Game.World.Components;

/// <summary>A building's footprint in build mode, prepared before its phase is decided.</summary>
public interface IGridObjectView
{
    void PrepareGridObjectView();
}
