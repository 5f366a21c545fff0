using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// An animal's coats: which colours of its model are coat, and what each coat paints them. The model is painted
/// once, its coat colours turned white and pointed at a strip of texels; each coat is a material whose strip holds
/// that coat's colours, so swapping the material recolours the animal and animals of one coat still batch.
/// </summary>
/// <param name="Animal">Names the materials.</param>
/// <param name="Marks">The model's own coat colours: the first coat in the list.</param>
/// <param name="Colours">Per coat, the colours that replace <paramref name="Marks"/>, one for one.</param>
public sealed record AnimalCoats(
    string Animal,
    IReadOnlyList<Vector4> Marks,
    IReadOnlyList<IReadOnlyList<Vector4>> Colours
)
{
    // One texel per coat colour, and a white one last for the parts that keep their own colours.
    private int Texels => Marks.Count + 1;

    /// <summary>Points every coat-coloured vertex of <paramref name="mesh"/> at its texel, the rest at white.</summary>
    public void Paint(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        // Painted already: its coat vertices are white now, and would lose their marks.
        if (!mesh.UvSpan.IsEmpty)
            return;
        var colours = mesh.Colors;
        var uv = new Vector2[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var mark = IndexOf(colours[i]);
            uv[i] =
                new Vector2((mark < 0 ? Marks.Count : mark) + 0.5f, 0.5f) / new Vector2(Texels, 1);
            if (mark >= 0)
                colours[i] = Vector4.One;
        }
        mesh.SetData(mesh.VertexSpan, mesh.TriangleSpan, mesh.NormalSpan, colours, uv);
    }

    /// <summary>Paints every model under <paramref name="figure"/> and dresses it in the first coat.</summary>
    public void Dress(SceneObject figure, IReadOnlyList<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(materials);
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Mesh is { } mesh)
                Paint(mesh);
            renderer.SharedMaterial = materials[0];
        }
    }

    /// <summary>One lit material per coat, from the opaque material of <paramref name="materials"/>.</summary>
    public IReadOnlyList<Material> MakeMaterials(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var made = new List<Material>(Colours.Count);
        for (var coat = 0; coat < Colours.Count; coat++)
        {
            var strip = new Texture2D(Texels, 1)
            {
                Name = $"{Animal} coat {coat}",
                FilterMode = FilterMode.Point,
                WrapMode = TextureWrapMode.Clamp,
            };
            for (var texel = 0; texel < Marks.Count; texel++)
                strip.SetPixel(texel, 0, Colours[coat][texel]);
            strip.SetPixel(Marks.Count, 0, Vector4.One);
            strip.Apply();
            var material = new Material(materials.Opaque) { Name = strip.Name };
            material.SetTexture(ShaderProperties.MainTexture, strip);
            made.Add(material);
        }
        return made;
    }

    private int IndexOf(Vector4 colour)
    {
        for (var i = 0; i < Marks.Count; i++)
        {
            if (Marks[i] == colour)
                return i;
        }
        return -1;
    }
}
