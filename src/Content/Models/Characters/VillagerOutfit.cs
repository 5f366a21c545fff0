using System.Numerics;

namespace Brindor.Content.Models.Characters;

/// <summary>
/// What a villager wears beyond the shirt, so that each can be told from afar: the baker's tall white hat and apron, the sawyer's cap, beard and braces. Anyone else goes plainly dressed.
/// </summary>
public sealed record VillagerOutfit(
    Vector4 Trousers,
    Vector4 Hair,
    Action<ModelKit>? Body = null,
    Action<ModelKit>? Hat = null
)
{
    private static readonly VillagerOutfit Plain = new(Palette.Denim, Palette.Hair);

    private static readonly Dictionary<string, VillagerOutfit> ByName = new(StringComparer.Ordinal)
    {
        ["Baker"] = new(Palette.Oak, Palette.Butter, Apron, BakersHat),
        ["Sawyer"] = new(Palette.Bark, Palette.DarkWood, Braces, Cap),
    };

    /// <summary>The outfit of the villager called <paramref name="name"/>.</summary>
    public static VillagerOutfit For(string name) => ByName.GetValueOrDefault(name, Plain);

    public void DressBody(ModelKit torso) => Body?.Invoke(torso);

    public void DressHead(ModelKit head) => Hat?.Invoke(head);

    private static void BakersHat(ModelKit head) =>
        head.Trunk(new(0, 0.36f, 0.02f), 0.2f, 0.12f, Palette.Plaster, 1.05f, 8)
            .Clump(new(0, 0.56f, 0.02f), 0.25f, Palette.Plaster, 0.12f);

    private static void Cap(ModelKit head) =>
        head.Frustum(new(0, 0.36f, 0.03f), 0.23f, 0.17f, 0.12f, Palette.Moss, 8)
            .Block(new(0, 0.38f, -0.22f), new(0.3f, 0.03f, 0.16f), Palette.Moss, 0.01f)
            // A bushy beard round the chin.
            .Clump(new(0, 0.11f, -0.12f), 0.15f, Palette.DarkWood, 0.15f);

    private static void Apron(ModelKit torso) =>
        torso
            .Block(new(0, 0.22f, -0.17f), new(0.42f, 0.5f, 0.03f), Palette.Plaster, 0.02f)
            .Block(new(0, 0.52f, -0.17f), new(0.26f, 0.12f, 0.03f), Palette.Plaster, 0.01f);

    private static void Braces(ModelKit torso)
    {
        foreach (var x in (ReadOnlySpan<float>)[-0.12f, 0.12f])
        {
            torso
                .Block(new(x, 0.36f, -0.165f), new(0.06f, 0.46f, 0.02f), Palette.DarkWood, 0.01f)
                .Block(new(x, 0.36f, 0.165f), new(0.06f, 0.46f, 0.02f), Palette.DarkWood, 0.01f);
        }
    }
}
