/*
 * Checks how a material's keywords and values, together with the global darkening keyword, resolve
 * into a SurfaceLook, and how materials are copied. Looks pairs a variant name and a darkening
 * flag with the expected look, and Variant turns that name into a material. The remaining tests
 * cover the matrix that mixes four channel colours and the separation between a shared material
 * and its copies.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Tests.Support;
using static Brindor.Engine.Tests.Rendering.RenderScene;

namespace Brindor.Engine.Tests.Rendering;

public sealed class SurfaceLookTests : EngineTest
{
    /// <summary>
    /// Each look lists base colour, brightness, desaturation, glow colour and depth test, in that
    /// order. The first string must match a case in Variant, except for names such as "plain" that
    /// mean an unchanged material.
    /// </summary>
    public static TheoryData<string, bool, SurfaceLook> Looks =>
        new()
        {
            { "plain", false, new(Vector4.One, 1, false, Vector4.Zero, DepthTest.Less) },
            {
                "plain",
                true,
                new(
                    Vector4.One,
                    SurfaceLook.DarkenedBrightness,
                    false,
                    Vector4.Zero,
                    DepthTest.Less
                )
            },
            { "highlight", true, new(Vector4.One, 1, false, Vector4.Zero, DepthTest.Less) },
            { "glow", false, new(new(0, 0, 1, 1), 1, false, new(1, 1, 1, 0.5f), DepthTest.Less) },
            {
                "glow colour without the keyword",
                false,
                new(Vector4.One, 1, false, Vector4.Zero, DepthTest.Less)
            },
            {
                "desaturated",
                true,
                new(Vector4.One, SurfaceLook.DarkenedBrightness, true, Vector4.Zero, DepthTest.Less)
            },
            { "always", false, new(Vector4.One, 1, false, Vector4.Zero, DepthTest.Always) },
            { "less", false, new(Vector4.One, 1, false, Vector4.Zero, DepthTest.Less) },
        };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_material_looks_as_its_keywords_and_values_and_the_world_darkening_say(
        string variant,
        bool darkWorld,
        SurfaceLook expected
    )
    {
        // Set in both directions, so that a row without darkening does not depend on the keyword's
        // earlier state.
        ShaderGlobals.SetKeyword(ShaderKeywords.Darken, darkWorld);
        Assert.Equal(expected, SurfaceLook.Of(Variant(variant)));
    }

    [Fact]
    public void A_channel_tinted_material_mixes_its_four_colours_by_the_vertex_masks()
    {
        var figure = new Material(name: "Figure");
        // Without the keyword there is no matrix at all, so callers have to handle null.
        Assert.Null(SurfaceLook.ChannelTints(figure));
        figure.EnableKeyword(ShaderKeywords.ChannelTint);
        Vector4[] colours =
        [
            new(1, 0.5f, 0, 1),
            new(0, 1, 0, 1),
            new(0, 0, 1, 1),
            new(0.2f, 0.2f, 0.2f, 1),
        ];
        string[] names =
        [
            ShaderProperties.ColorR,
            ShaderProperties.ColorG,
            ShaderProperties.ColorB,
            ShaderProperties.ColorA,
        ];
        // Names and colours are paired by index, so both arrays must keep the same order.
        for (var i = 0; i < names.Length; i++)
            figure.SetColor(names[i], colours[i]);

        var tints = SurfaceLook.ChannelTints(figure)!.Value;

        // Each colour is one row of the matrix, so a mask of (1, 0, 0, 0) picks the first colour
        // unchanged. The mask (0, 0.5, 0.5, 0) blends the second and third equally into (0, 0.5,
        // 0.5, 1).
        Assert.Equal(colours[0], Vector4.Transform(new Vector4(1, 0, 0, 0), tints));
        Assert.Equal(colours[3], Vector4.Transform(new Vector4(0, 0, 0, 1), tints));
        Assert.Equal(
            (colours[1] + colours[2]) / 2,
            Vector4.Transform(new Vector4(0, 0.5f, 0.5f, 0), tints)
        );
    }

    [Fact]
    public void Variants_are_copies_under_the_same_name_and_a_renderer_copy_leaves_the_shared_one_alone()
    {
        var soldier = new Material(name: "Soldier");
        var glowing = new Material(soldier);
        // Enabled after copying, so this also shows that the copy keeps its own keywords.
        glowing.EnableKeyword(ShaderKeywords.Glow);
        var renderer = Renderer(Vector3.Zero, soldier);

        // Reading Material gives the renderer its own copy, which then takes the place of the
        // shared one. The change therefore shows through SharedMaterial but not on the soldier
        // material.
        renderer.Material!.SetInt(ShaderProperties.ApplyDarkening, 0);

        Assert.Equal(("Soldier", "Soldier"), (glowing.Name, renderer.Material.Name));
        Assert.NotSame(soldier, renderer.SharedMaterial);
        Assert.False(soldier.HasFloat(ShaderProperties.ApplyDarkening));
        Assert.False(soldier.IsKeywordEnabled(ShaderKeywords.Glow));
        Assert.Equal(0, renderer.SharedMaterial!.GetInt(ShaderProperties.ApplyDarkening));
    }

    /// <summary>
    /// A name without a case falls through the switch and yields a material with default values,
    /// which is how "plain" works.
    /// </summary>
    private static Material Variant(string variant)
    {
        var material = new Material(name: "Soldier");
        switch (variant)
        {
            case "highlight":
                // Opts the material out of darkening, so its brightness stays 1 even in a dark
                // world.
                material.SetInt(ShaderProperties.ApplyDarkening, 0);
                break;
            case "glow":
                material.EnableKeyword(ShaderKeywords.Glow);
                material.SetColor(ShaderProperties.BaseColor, new Vector4(0, 0, 1, 1));
                material.SetColor(ShaderProperties.GlowColor, new Vector4(1, 1, 1, 0.5f));
                break;
            case "glow colour without the keyword":
                // Only the colour is set, and the expected glow stays zero because the keyword
                // decides whether it counts.
                material.SetColor(ShaderProperties.GlowColor, Vector4.One);
                break;
            case "desaturated":
                material.EnableKeyword(ShaderKeywords.Desaturate);
                break;
            case "always":
                material.SetInt(ShaderProperties.DepthTest, (int)DepthTest.Always);
                break;
            case "less":
                // States the default depth test explicitly, so this row expects the same look as
                // "plain".
                material.SetInt(ShaderProperties.DepthTest, (int)DepthTest.Less);
                break;
        }
        return material;
    }
}
