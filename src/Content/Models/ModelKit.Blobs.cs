using System.Numerics;

namespace Brindor.Content.Models;

public sealed partial class ModelKit
{
    // The golden ratio places an icosahedron's twelve corners.
    private static readonly float Phi = (1 + MathF.Sqrt(5)) / 2;

    private static readonly Vector3[] IcosahedronCorners =
    [
        new(-1, Phi, 0),
        new(1, Phi, 0),
        new(-1, -Phi, 0),
        new(1, -Phi, 0),
        new(0, -1, Phi),
        new(0, 1, Phi),
        new(0, -1, -Phi),
        new(0, 1, -Phi),
        new(Phi, 0, -1),
        new(Phi, 0, 1),
        new(-Phi, 0, -1),
        new(-Phi, 0, 1),
    ];

    private static readonly int[] IcosahedronFaces =
    [
        0,
        11,
        5,
        0,
        5,
        1,
        0,
        1,
        7,
        0,
        7,
        10,
        0,
        10,
        11,
        1,
        5,
        9,
        5,
        11,
        4,
        11,
        10,
        2,
        10,
        7,
        6,
        7,
        1,
        8,
        3,
        9,
        4,
        3,
        4,
        2,
        3,
        2,
        6,
        3,
        6,
        8,
        3,
        8,
        9,
        4,
        9,
        5,
        2,
        4,
        11,
        6,
        2,
        10,
        8,
        6,
        7,
        9,
        8,
        1,
    ];

    /// <summary>
    /// A ball of twenty (or, subdivided, eighty) faces with radii <paramref name="radii"/>, each corner pushed in or
    /// out by up to <paramref name="lumpiness"/> of its radius.
    /// </summary>
    private ModelKit Blob(
        Vector3 center,
        Vector3 radii,
        Vector4 colour,
        float lumpiness,
        bool subdivide,
        bool flatBottom = false
    )
    {
        var corners = IcosahedronCorners.Select(Vector3.Normalize).ToList();
        var faces = IcosahedronFaces.ToList();
        if (subdivide)
            (corners, faces) = Subdivided(corners, faces);
        var lift = flatBottom ? radii.Y * 0.55f : 0;
        var shaped = new Vector3[corners.Count];
        for (var i = 0; i < corners.Count; i++)
        {
            var bump = 1 + Spread() * lumpiness;
            var point = corners[i] * radii * bump;
            if (flatBottom)
                point.Y = MathF.Max(point.Y, -lift);
            shaped[i] = point + new Vector3(0, lift, 0);
        }
        // The coarse form keeps the twenty faces on the first corners, which the split leaves where they were; the
        // others are still shaped, so that the parts after it take the same crooks.
        if (subdivide && _coarse)
            faces = [.. IcosahedronFaces];
        var crook = NextCrook(Matrix4x4.CreateTranslation(center), Vector3.Zero, 0);
        var inside = new Vector3(0, lift, 0);
        for (var f = 0; f < faces.Count; f += 3)
        {
            AddFace(
                [shaped[faces[f]], shaped[faces[f + 1]], shaped[faces[f + 2]]],
                inside,
                colour,
                crook
            );
        }
        return this;
    }

    /// <summary>Splits every triangle into four, putting the new corners on the unit sphere.</summary>
    private static (List<Vector3>, List<int>) Subdivided(List<Vector3> corners, List<int> faces)
    {
        var result = new List<Vector3>(corners);
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var index))
            {
                index = result.Count;
                result.Add(Vector3.Normalize(corners[a] + corners[b]));
                middles[key] = index;
            }
            return index;
        }
        var split = new List<int>(faces.Count * 4);
        for (var f = 0; f < faces.Count; f += 3)
        {
            var (a, b, c) = (faces[f], faces[f + 1], faces[f + 2]);
            var (ab, bc, ca) = (Middle(a, b), Middle(b, c), Middle(c, a));
            split.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
        }
        return (result, split);
    }
}
