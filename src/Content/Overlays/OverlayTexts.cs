namespace Brindor.Content.Overlays;

/// <summary>The keys of the overlay widgets' own texts.</summary>
public static class OverlayTexts
{
    public const string FreeWorkers = "Overlays.workers.free";
    public const string AllWorkers = "Overlays.workers.all";
}
