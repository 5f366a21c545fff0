using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Farming.Views;

/// <summary>Tells every material where the player's character stands, so crops and grass can bend away from it.</summary>
public sealed class UpdatePlayerPosition : Component
{
    public const string CharacterPositionProperty = "_CharacterPosition";

    private const float MinimumMove = 0.00001f;

    private Vector3 _lastPosition;

    protected override void Update()
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, _lastPosition) < MinimumMove)
            return;
        ShaderGlobals.SetVector(CharacterPositionProperty, new Vector4(position, 0));
        _lastPosition = position;
    }
}
