using System.Drawing;
using System.Numerics;
using Brindor.Content.Models.Battle;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Projectiles;
using Brindor.Modules.StateCharts.Factory;
using BattleViews = Brindor.Game.Battle.BattleAssetCatalogue.Content.UI.Templates.Features.Battle.Component;

namespace Brindor.Content.Battle;

/// <summary>
/// The templates the battle's views are copied from: a squad with its picking box and floating sign, a unit with
/// its blob shadow and health bar, the fallback unit graphic, a flying projectile and the critical-hit mark.
/// </summary>
public static class BattleViewTemplates
{
    public const string ProjectileViewKey = "Battle/Ui/ProjectileView";
    public const string CriticalHitKey = "Battle/Ui/CriticalHit";

    // A unit's bar: a short, thin strip; a squad's sign is wider.
    private static readonly Vector2 UnitBarSize = new(0.55f, 0.07f);
    private static readonly Vector2 SquadBarSize = new(0.9f, 0.12f);
    private static readonly Vector2 BannerSize = new(0.8f, 0.6f);

    // The unit type's mark fills most of the banner's height, so it reads from the battle camera.
    private const float IconShare = 0.9f;

    // Layers of a bar, towards the camera, so the fill draws over the lagging strip and the strip over the back.
    private const float LayerStep = 0.004f;

    private static readonly Color BarBack = Color.FromArgb(200, 20, 16, 12);
    private static readonly Color BarLag = Color.FromArgb(235, 250, 236, 200);
    private static readonly Color CriticalColour = Color.FromArgb(255, 255, 214, 64);

    // The sign floats this much over the squad's anchor height.
    private const float SignLift = 0.35f;

    // The default unit graphic is the swordsman's.
    private const string DefaultGraphicUnit = "BAC_PL_Swordsmen";

    /// <summary>Registers the view factory's templates and answers the two the main scene takes directly.</summary>
    public static (SceneTemplate Projectile, SceneTemplate CriticalHit) Register(
        TemplateInjector inject,
        ModelMaterials materials
    )
    {
        ArgumentNullException.ThrowIfNull(inject);
        ArgumentNullException.ThrowIfNull(materials);
        var white = WhiteSprite();
        var strips = new Strips(white, StripMaterial(white));
        var signs = UnitTypeSigns.Shipped;
        var signMaterial = SignMaterial(signs);
        ContentCatalogue.Register(
            BattleViews.UnitSquad,
            new SceneTemplate("UnitSquad", inject.Filling(() => Squad(strips, signs, signMaterial)))
        );
        ContentCatalogue.Register(
            BattleViews.UnitEntity,
            new SceneTemplate("UnitEntity", inject.Filling(() => Unit(strips, materials)))
        );
        var look = UnitGraphics.Looks.First(each => each.DefinitionId == DefaultGraphicUnit);
        ContentCatalogue.Register(
            BattleViews.UnitDefaultGraphic,
            new SceneTemplate("UnitDefaultGraphic", () => UnitGraphics.Build(look, materials))
        );
        var projectile = new SceneTemplate("ProjectileView", inject.Filling(Projectile));
        var critical = new SceneTemplate("CriticalHit", () => Critical(white));
        ContentCatalogue.Register(ProjectileViewKey, projectile);
        ContentCatalogue.Register(CriticalHitKey, critical);
        return (projectile, critical);
    }

    private static Sprite WhiteSprite()
    {
        const int side = 4;
        var texture = new Texture2D(side, side) { Name = "Battle white" };
        for (var x = 0; x < side; x++)
        {
            for (var y = 0; y < side; y++)
                texture.SetPixel(x, y, Vector4.One);
        }
        texture.Apply();
        return new Sprite("Battle white", new Vector2(side), texture, new Rect(0, 0, 1, 1));
    }

    private static SceneObject Squad(
        Strips white,
        UnitTypeDisplayConfiguration signs,
        Material? signMaterial
    )
    {
        var root = new SceneObject("UnitSquad");
        var view = root.AddComponent<UnitSquadView>();
        view.colliderComponent = root.AddComponent<BoxCollider>();
        view.uiReferenceComponent = root.AddComponent<Game.UI.Hud.UiDynamicReferenceComponent>();
        var sign = new SceneObject("Squad sign", root);
        var indicator = sign.AddComponent<UnitSquadInfoIndicatorView>();
        view.squadInfoIndicatorView = indicator;
        var facing = new SceneObject("Facing camera", sign);
        indicator.rotationParent = facing.Transform;
        indicator.BannerTop = Strip(
            facing,
            white,
            new Vector2(BannerSize.X, BannerSize.Y / 2),
            new Vector3(0, SignLift + BannerSize.Y * 0.75f, 0),
            Color.White
        );
        indicator.BannerBottom = Strip(
            facing,
            white,
            new Vector2(BannerSize.X, BannerSize.Y / 2),
            new Vector3(0, SignLift + BannerSize.Y * 0.25f, 0),
            Color.White
        );
        var icon = Strip(
            facing,
            white,
            new Vector2(BannerSize.Y * IconShare),
            new Vector3(0, SignLift + BannerSize.Y * 0.5f, -LayerStep),
            Color.White
        );
        icon.Sprite = null;
        icon.Material = signMaterial;
        indicator.unitTypeIcon = icon;
        indicator.unitTypeDisplayConfiguration = signs;
        indicator.healthBarView = Bar(
            facing,
            white,
            SquadBarSize,
            new Vector3(0, SignLift - SquadBarSize.Y, 0)
        );
        var group = sign.AddComponent<SpriteGroup>();
        group.Collect();
        indicator.canvasGroup = group;
        return root;
    }

    /// <summary>The white sprite of the banners and health bars, and the material they all draw with.</summary>
    private sealed record Strips(Sprite Sprite, Material Material);

    // Banners and bars draw after the arrows' trails, which would otherwise cut them into a call between each two
    // trails; a trail crossing a bar is faint whichever goes first.
    private const int StripQueue = RenderQueue.Transparent + 1;

    private static Material StripMaterial(Sprite white) =>
        new(SpriteRenderer.MaterialFor(white.Texture)) { RenderQueue = StripQueue };

    // The marks draw after the banners, whichever lies nearer the camera, so a banner never covers its mark.
    private static Material? SignMaterial(UnitTypeDisplayConfiguration signs)
    {
        if (signs.UnitConfigs.FirstOrDefault()?.Flavour?.Texture is not { } texture)
            return null;
        var material = new Material(name: "Unit type signs") { RenderQueue = StripQueue + 1 };
        material.EnableKeyword(Engine.Rendering.Particles.ShaderKeywords.Unlit);
        material.SetTexture(ShaderProperties.MainTexture, texture);
        material.SetInt(ShaderProperties.ApplyDarkening, 0);
        return material;
    }

    private static SceneObject Unit(Strips white, ModelMaterials materials)
    {
        var root = new SceneObject("UnitEntity");
        var view = root.AddComponent<UnitEntityView>();
        view.BlobShadow = BlobShadow
            .Build(root, UnitViewDefinitionDefaults.Radius, materials)
            .Transform;
        var facing = new SceneObject("Health bar", root);
        facing.Transform.LocalPosition = new Vector3(0, 1, 0);
        view.healthBarRotationParent = facing.Transform;
        view.healthBarView = Bar(facing, white, UnitBarSize, Vector3.Zero);
        var group = facing.AddComponent<SpriteGroup>();
        group.Collect();
        view.healthBarCanvasGroup = group;
        return root;
    }

    private static BattleHealthBarView Bar(
        SceneObject parent,
        Strips white,
        Vector2 size,
        Vector3 at
    )
    {
        var holder = new SceneObject("Bar", parent);
        holder.Transform.LocalPosition = at;
        var bar = holder.AddComponent<BattleHealthBarView>();
        Strip(holder, white, size, Vector3.Zero, BarBack);
        bar.damageRect = Pivot(holder, white, size, -LayerStep, BarLag, out _);
        bar.fillRect = Pivot(holder, white, size, -2 * LayerStep, Color.White, out var fill);
        bar.fillImage = fill;
        return bar;
    }

    // A strip that grows from the bar's left end as its pivot is scaled along x.
    private static Transform Pivot(
        SceneObject parent,
        Strips white,
        Vector2 size,
        float depth,
        Color colour,
        out SpriteRenderer strip
    )
    {
        var pivot = new SceneObject("Pivot", parent);
        pivot.Transform.LocalPosition = new Vector3(-size.X / 2, 0, depth);
        strip = Strip(pivot, white, size, new Vector3(size.X / 2, 0, 0), colour);
        return pivot.Transform;
    }

    private static SpriteRenderer Strip(
        SceneObject parent,
        Strips white,
        Vector2 size,
        Vector3 at,
        Color colour
    )
    {
        var renderer = new SceneObject("Strip", parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = white.Sprite;
        renderer.Material = white.Material;
        renderer.Color = colour;
        renderer.Transform.LocalPosition = at;
        renderer.Transform.LocalScale = new Vector3(size.X, size.Y, 1);
        return renderer;
    }

    private static SceneObject Projectile()
    {
        var root = new SceneObject("ProjectileView");
        root.AddComponent<ProjectileView>();
        return root;
    }

    // A gold star of two crossed strips, flat on the ground over the unit's feet.
    private static SceneObject Critical(Sprite white)
    {
        var root = new SceneObject("CriticalHit");
        var mark = new SceneObject("Mark", root);
        mark.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.Sprite = white;
        renderer.Color = CriticalColour;
        renderer.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        mark.Transform.LocalScale = new Vector3(CriticalBurst.From);
        mark.AddComponent<SpriteGroup>().Collect();
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.Clip = CriticalBurst.Clip();
        root.AddComponent<BattleCriticalHitIndicator>().criticalHitAnimation = player;
        return root;
    }

    // The burst overshoots as it grows and fades ever faster.
    private static class CriticalBurst
    {
        public const float From = 0.3f;
        private const float Peak = 1.2f;
        private const float To = 1.1f;
        private const float Seconds = 0.6f;

        public static AnimationClip Clip()
        {
            var grow = new AnimationCurve(
                new Keyframe(0, From),
                new Keyframe(Seconds * 0.6f, Peak),
                new Keyframe(Seconds, To)
            );
            var fade = new AnimationCurve(
                new Keyframe(0, 1),
                new Keyframe(Seconds * 0.5f, 0.75f),
                new Keyframe(Seconds, 0)
            );
            return new AnimationClip("CriticalHit", Seconds)
                .Add(new TransformCurve("Mark", TransformChannel.Scale, grow, grow, grow))
                .Add(new FloatCurve("Mark", SpriteGroup.AlphaProperty, fade));
        }
    }

    /// <summary>Sizes a unit view has before its view definition arrives.</summary>
    private static class UnitViewDefinitionDefaults
    {
        public const float Radius = Brindor.Battle.Units.UnitViewDefinition.DefaultRadius;
    }
}
