using Brindor.Content.Models.Island;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Stages;

/// <summary>One stage's scene under a single root: the island, its terrain and walkable ground, its vegetation, sun and fog.</summary>
public static class StageScene
{
    public static SceneObject Build(StageLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject($"{look.Name} stage");
        var materials = new ModelMaterials();
        var island = IslandModel.Build(look.Shape, materials);
        island.SetParent(root, worldPositionStays: false);
        island.Transform.Position = look.Centre;
        StageGround.Build(look, root);
        StageVegetation.Build(look, island, materials);
        StageProps.Build(look, root, materials);
        StageSky.Sun(root, look.Scenery.Sky);
        StageSky.Fog(root);
        return root;
    }
}
