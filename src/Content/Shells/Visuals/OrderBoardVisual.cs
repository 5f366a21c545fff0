using System.Numerics;
using Brindor.Content.Models.Buildings;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Orders;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// The order board with one note per order slot, showing whether an order waits, can be filled or is coming, and its
/// keeper beside it.
/// </summary>
public static class OrderBoardVisual
{
    public static SceneObject Build(VisualKit kit)
    {
        var root = kit.Model(Yard.OrderBoard());
        var note = Yard.OrderNote();
        var tick = Yard.OrderTick();
        var clock = Yard.OrderClock();
        var notes = new List<OrderboardNoteView>();
        foreach (var (x, y, turn) in Yard.OrderNotePlaces)
        {
            var slot = new SceneObject($"Order note {notes.Count}", root);
            slot.Transform.LocalPosition = new Vector3(x, y, Yard.OrderNoteDepth);
            slot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                turn * MathF.PI / 180
            );
            var view = slot.AddComponent<OrderboardNoteView>();
            var paper = Hang(kit, note, slot);
            view.NoteImage = paper.AddComponent<SpriteDisplay>();
            view.Checkmark = Hang(kit, tick, paper);
            view.Timer = Hang(kit, clock, slot);
            // Until the board's chart tells, a slot shows nothing.
            view.EnableImages(showNote: false, showCheckmark: false, showTimer: false);
            notes.Add(view);
        }
        root.AddComponent<OrderboardView>().OrderboardNoteViews = [.. notes];
        BoardKeeper.Keeper.Add(kit, root);
        return root;
    }

    // Flat on the board, so it casts no shadow of its own.
    private static SceneObject Hang(VisualKit kit, Engine.Rendering.Mesh mesh, SceneObject parent)
    {
        var hung = new SceneObject(mesh.Name, parent);
        kit.Materials.Show(hung, mesh, castShadows: false);
        return hung;
    }
}
