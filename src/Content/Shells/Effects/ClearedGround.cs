using Brindor.Game.Scenery.Terrain;

namespace Brindor.Content.Shells.Effects;

/// <summary>What a standing building does to the ground under it: the grass and flowers there give way.</summary>
public static class ClearedGround
{
    /// <summary>A patch over <paramref name="width"/> by <paramref name="depth"/> world units that leaves no vegetation.</summary>
    public static SplatMapPatch Patch(float width, float depth)
    {
        var patch = new SplatMapPatch();
        patch.Resize(width, depth);
        for (var y = 0; y < patch.ResolutionY; y++)
        for (var x = 0; x < patch.ResolutionX; x++)
        {
            patch.SetVegetation(x, y, 0);
            patch.SetOpacityMask(x, y, 1);
        }
        return patch;
    }
}
