namespace Brindor.Game.Composition.Wiring;

/// <summary>
/// The feel of the world input modes: how far a swipe reaches, where the camera keeps what the farming panel asks
/// for, how high a picked-up building hovers. The modes take their services and screens from the walk.
/// </summary>
public static class ModeWiring
{
    // Metres about the finger a swipe reaches: about a third of a plot, so a stroke that grazes one still sows it.
    private const float SwipeTouchRadius = 0.3f;

    // The middle of the view between the farming panel, which takes the lower third, and the counters at the top.
    private static readonly Engine.UI.Rect AboveFarmingPanel = new(0.25f, 0.45f, 0.5f, 0.3f);

    // Metres a selected building hovers: a cell is half a metre, so more would show it over other cells.
    private const float GridPickupHeight = 0.15f;

    public static void Install(MainInstaller main)
    {
        ArgumentNullException.ThrowIfNull(main);
        var farming = main.CropFarmingState;
        farming.TouchRadius = SwipeTouchRadius;
        farming.CheckBetweenSwipePositions = true;
        farming.AnchorViewRegion = AboveFarmingPanel;
        main.PlaceBuildingState.PickupHeight = GridPickupHeight;
        main.MoveBuildingState.PickupHeight = GridPickupHeight;
    }
}
