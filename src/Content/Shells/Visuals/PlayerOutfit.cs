/*
 * Makes each garment from the seed as its own child object under the character's head or body
 * node, then lists it with the costume view under one gender, so both sets exist at once.
 */
using Brindor.Content.Models;
using Brindor.Content.Models.Characters;
using Brindor.Engine.Scenes;
using Brindor.Game.Character;

namespace Brindor.Content.Shells.Visuals;

/// <summary>Puts both outfits on the player's model; its costume view shows the one of the chosen gender.</summary>
public static class PlayerOutfit
{
    public static SceneObject Dress(SceneObject character, VisualKit v, int seed)
    {
        ArgumentNullException.ThrowIfNull(character);
        ArgumentNullException.ThrowIfNull(v);
        // The character must already hold the villager's head and body nodes, as neither lookup is
        // checked.
        var head = character.FindChild(Villager.HeadPath)!;
        var body = character.FindChild(Villager.BodyPath)!;
        var costume = character.AddComponent<PlayerCostumeView>();
        costume.InfoService = v.Services.Dependencies.InfoService;
        costume.MessageHub = v.Services.Dependencies.MessageHub;
        costume.FemaleOutfit.Add(Piece(v, head, "LongHair", Outfits.LongHair(seed)));
        costume.FemaleOutfit.Add(Piece(v, body, "Skirt", Outfits.Skirt(seed, Palette.Lilac)));
        // The man's list gets nothing for the body, only this cap.
        costume.MaleOutfit.Add(Piece(v, head, "Cap", Outfits.Cap(seed)));
        return character;
    }

    /// <summary>
    /// Parented to the node, the piece follows its movement.
    /// </summary>
    private static SceneObject Piece(
        VisualKit v,
        SceneObject parent,
        string name,
        Engine.Rendering.Mesh mesh
    )
    {
        var piece = new SceneObject(name, parent);
        v.Materials.Show(piece, mesh);
        return piece;
    }
}
