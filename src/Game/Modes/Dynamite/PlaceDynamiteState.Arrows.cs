/*
 * Holds four arrow objects made from one template, and shows, places and hides them as a set. The
 * constructor leaves them hidden and without a parent; ShowSelectionArrows hangs them on the
 * charge, and UpdateSelectionArrows places them in the parent's local space, so they follow it as
 * it is dragged without further calls.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.Grid;

namespace Brindor.Game.Modes.Dynamite;

public sealed partial class PlaceDynamiteState
{
    /// <summary>The four arrows around the charge, which say that it can be dragged; drawn over the world.</summary>
    public sealed class Arrows
    {
        private const float ArrowScale = 2;

        // Cells beyond the footprint's middle at which the arrows stand.
        private const float Margin = 2;

        private readonly SceneObject _arrowNorth;
        private readonly SceneObject _arrowEast;
        private readonly SceneObject _arrowSouth;
        private readonly SceneObject _arrowWest;

        public Arrows(Func<SceneObject> arrowTemplate)
        {
            ArgumentNullException.ThrowIfNull(arrowTemplate);
            _arrowNorth = Make(arrowTemplate);
            _arrowSouth = Make(arrowTemplate);
            _arrowEast = Make(arrowTemplate);
            _arrowWest = Make(arrowTemplate);
            HideSelectionArrows();
        }

        /// <summary>
        /// Builds a new collection at each read, in the order north, east, south, west.
        /// </summary>
        public IEnumerable<SceneObject> All => [_arrowNorth, _arrowEast, _arrowSouth, _arrowWest];

        public void ShowSelectionArrows(Transform parent)
        {
            ArgumentNullException.ThrowIfNull(parent);
            foreach (var arrow in All)
            {
                // Without keeping the world position, the arrow's local placement is read relative
                // to the new parent.
                arrow.SetParent(parent.SceneObject, worldPositionStays: false);
                arrow.SetActive(true);
            }
        }

        /// <summary>
        /// Distances run from the parent's origin to the arrow. For a footprint of 1 by 1 each
        /// arrow stands (2 + 0.5) = 2.5 cells away; a height of 3 moves north and south out to 3.5.
        /// The yaw turns each arrow's local +Z towards the middle.
        /// </summary>
        public void UpdateSelectionArrows(float cellSize, int width, int height)
        {
            var h = (Margin + height * 0.5f) * cellSize;
            var w = (Margin + width * 0.5f) * cellSize;
            Place(_arrowNorth, new Vector3(0, 0, h), 180);
            Place(_arrowSouth, new Vector3(0, 0, -h), 0);
            Place(_arrowEast, new Vector3(w, 0, 0), 270);
            Place(_arrowWest, new Vector3(-w, 0, 0), 90);
        }

        /// <summary>
        /// Detaches the arrows as well as switching them off, so while hidden they are not
        /// destroyed along with the former parent.
        /// </summary>
        public void HideSelectionArrows()
        {
            foreach (var arrow in All)
            {
                arrow.SetActive(false);
                arrow.SetParent(null, worldPositionStays: false);
            }
        }

        private static SceneObject Make(Func<SceneObject> template)
        {
            var arrow = template();
            var layer = LayerMask.NameToLayer(AbstractGridModeState.BuildingHighlightLayer);
            // A negative index means the layer is not defined; the arrow then keeps its template's
            // layer.
            if (layer >= 0)
                SetLayer(arrow, layer);
            return arrow;
        }

        /// <summary>
        /// Walks the whole hierarchy, because a layer set on an object does not reach its children.
        /// </summary>
        private static void SetLayer(SceneObject sceneObject, int layer)
        {
            sceneObject.Layer = layer;
            foreach (var child in sceneObject.Children)
                SetLayer(child, layer);
        }

        private static void Place(SceneObject arrow, Vector3 position, float yawDegrees)
        {
            arrow.Transform.LocalPosition = position;
            arrow.Transform.LocalScale = new Vector3(ArrowScale);
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitY,
                yawDegrees * MathF.PI / 180
            );
        }
    }
}
