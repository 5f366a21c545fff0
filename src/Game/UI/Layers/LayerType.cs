namespace Brindor.Game.UI.Layers;

/// <summary>The game's UI layers. The values are not the depth order; <see cref="UiLayerTable"/> gives that.</summary>
public enum LayerType
{
    Hud = 0,
    Screen = 1,
    PopUp = 2,
    Tooltip = 3,
    Feedback = 4,
    System = 5,
    PlayerControlLayer = 6,
    HudXpCurrency = 7,
    GameWorld = 8,
    Loading = 9,
}
