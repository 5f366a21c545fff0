using Brindor.Content.Shells.Crops;

namespace Brindor.Content.Shells;

/// <summary>The looks of entities declared beside the shipped ones, for a game started on such a design.</summary>
public sealed record AddedContent
{
    public static AddedContent None { get; } = new();

    public IReadOnlyList<CropLook> Crops { get; init; } = [];
}
