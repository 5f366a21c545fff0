using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.DragDrop;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Battle;

/// <summary>
/// One slot of the fight's ability bar: a round gold button with the ability's sign and its cooldown, a halo that
/// pops and breathes with a burst of sparks when the ability is ready, the commander's portrait on its upper left,
/// a cancel button that fades in on its upper right while the ability is aimed, a deselect view and an empty well.
/// </summary>
internal static class AbilityWidgetTemplate
{
    public const float Size = 150;

    // The ability's icon fills most of its round button.
    private const float IconShare = 0.6f;
    private const float HaloSize = Size + 40;
    private const float CornerSize = 64;

    // The corner pieces stand a little out of the button.
    private const float CornerOut = 14;

    private const string AbilityPath = "Ability";
    private const string HaloPath = AbilityPath + "/Ready";
    private const string CommanderPath = "Commander";
    private const string CancelPath = "Cancel";

    // The ready burst: sparks thrown outwards from the button's middle, fading and shrinking.
    private const int Sparks = 26;
    private const float SparkSeconds = 0.8f;
    private const float SparkSpeed = 300;
    private const float SparkSize = 48;

    private static readonly System.Drawing.Color CooldownShade = System.Drawing.Color.FromArgb(
        0x99,
        0x2A,
        0x18,
        0x08
    );

    public static BattleAbilityWidget Build(UiKit kit, SceneObject parent, string name)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(Size));
        var root = rect.SceneObject;
        var widget = root.AddComponent<BattleAbilityWidget>();
        var clips = root.AddComponent<ClipPlayer>();
        clips.PlayAutomatically = false;
        widget.AnimationComponent = clips;
        widget.UiDynamicReferenceComponent = root.AddComponent<UiDynamicReferenceComponent>();

        var ability = UiObjects.CreateRect(AbilityPath, root, Vector2.Zero);
        ability.Stretch();
        widget.AbilityCanvasGroup = ability.SceneObject.AddComponent<CanvasGroup>();
        widget.Button = AbilityButton(kit, ability.SceneObject, widget);
        // The halo rings the button's rim, over it, so that the button never covers it.
        var halo = kit.Icon(ability.SceneObject, BattleIcons.ReadyRing, HaloSize);
        halo.SceneObject.Name = "Ready";
        halo.RaycastTarget = false;
        widget.AbilityReadyOutline = halo;
        widget.AbilityReadyParticles = ReadySparks(kit, ability.SceneObject);

        // The empty well lies under the corner pieces, which stay unseen in an empty slot.
        var empty = UiObjects.CreateRect("Empty", root, new Vector2(Size));
        var well = kit.Sliced(empty.SceneObject, ThemeImages.Well);
        widget.EmptyButton = empty.SceneObject.AddComponent<Button>();
        widget.EmptyButton.TargetGraphic = well;
        Commander(root, widget);
        Cancel(kit, root, widget);
        Deselect(kit, root, widget);

        widget.AbilityReadyAnimation = ReadyClip();
        widget.AbilityReadyIdleAnimation = ReadyIdleClip();
        widget.AbilityOutAnimation = FadeOut(BattleAbilityWidget.AbilityOutClip, AbilityPath, 0.6f);
        widget.CommanderOutAnimation = FadeOut(
            BattleAbilityWidget.CommanderOutClip,
            CommanderPath,
            0.4f
        );
        widget.CancelButtonInAnimation = CancelInClip();
        widget.CancelButtonOutAnimation = FadeOut(
            BattleAbilityWidget.CancelButtonOutClip,
            CancelPath,
            0.6f,
            Seconds.Quick
        );
        return widget;
    }

    private static Button AbilityButton(UiKit kit, SceneObject parent, BattleAbilityWidget widget)
    {
        var button = kit.Button(parent, "Button", ButtonStyle.Gold, () => { }, new Vector2(Size));
        button.OnClick.RemoveAllListeners();
        SceneObject.DestroyImmediate(button.SceneObject.FindChild("Caption"));
        widget.AbilityIcon = Panels.PanelParts.ZoneIcon(
            button.SceneObject,
            "Icon",
            Size * IconShare
        );
        var circle = UiObjects.CreateRect("Cooldown", button.SceneObject, Vector2.Zero);
        circle.Stretch();
        var fill = circle.SceneObject.AddComponent<Image>();
        fill.Color = CooldownShade;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        widget.CooldownCircle = fill;
        return button;
    }

    private static ParticleSystem ReadySparks(UiKit kit, SceneObject parent)
    {
        var holder = UiObjects.CreateRect("Sparks", parent, new Vector2(10));
        var sparks = holder.SceneObject.AddComponent<ParticleSystem>();
        sparks.Main.PlayOnAwake = false;
        sparks.Main.Loop = false;
        sparks.Main.Duration = SparkSeconds;
        sparks.Main.StartLifetime = new ParticleRange(SparkSeconds / 2, SparkSeconds);
        sparks.Main.StartSpeed = new ParticleRange(SparkSpeed / 2, SparkSpeed);
        sparks.Main.StartSize = new ParticleRange(SparkSize / 2, SparkSize);
        sparks.Main.StartRotation = new ParticleRange(0, 90);
        sparks.Emission.RateOverTime = 0;
        sparks.Emission.Bursts.Add(new ParticleBurst(0, Sparks));
        // Outwards every way; the screen shows the spread in its plane.
        sparks.Shape.Shape = ParticleShapeType.Sphere;
        sparks.Shape.Radius = Size / 3;
        sparks.ColorOverLifetime.Enabled = true;
        sparks.ColorOverLifetime.Color = Gradient.Between(Vector4.One, new Vector4(1, 1, 1, 0));
        sparks.SizeOverLifetime.Enabled = true;
        sparks.SizeOverLifetime.Size = AnimationCurve.Linear(0, 1, 1, 0.3f);
        holder.SceneObject.AddComponent<UIParticleSystem>().ParticleSprite = kit.Icons[
            BattleIcons.Spark
        ];
        return sparks;
    }

    // The portrait sits on the button's upper left; without one given it draws nothing.
    private static void Commander(SceneObject root, BattleAbilityWidget widget)
    {
        var container = UiObjects.CreateRect(CommanderPath, root, new Vector2(CornerSize));
        Corner(container, new Vector2(0, 1), new Vector2(-CornerOut, CornerOut));
        widget.CommanderContainer = container;
        widget.CommanderContainerCanvasGroup = container.SceneObject.AddComponent<CanvasGroup>();
        var portrait = UiObjects.CreateRect("Portrait", container.SceneObject, Vector2.Zero);
        portrait.Stretch();
        var image = portrait.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Enabled = false;
        widget.CommanderIcon = image;
    }

    private static void Cancel(UiKit kit, SceneObject root, BattleAbilityWidget widget)
    {
        var cancel = UiObjects.CreateRect(CancelPath, root, new Vector2(CornerSize));
        Corner(cancel, Vector2.One, new Vector2(CornerOut, CornerOut));
        var group = cancel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = false;
        widget.CancelButtonCanvasGroup = group;
        var icon = kit.Icon(cancel.SceneObject, BattleIcons.Cancel, CornerSize);
        var button = cancel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        widget.CancelButton = button;
    }

    // A shade over the button with a sign to put the ability down, shown when asked for.
    private static void Deselect(UiKit kit, SceneObject root, BattleAbilityWidget widget)
    {
        var view = UiObjects.CreateRect("Deselect", root, Vector2.Zero);
        view.Stretch();
        var shade = kit.Icon(view.SceneObject, BattleIcons.ReadyRing, Size);
        shade.Color = CooldownShade;
        shade.RaycastTarget = false;
        var sign = kit.Icon(view.SceneObject, BattleIcons.Deselect, Size / 2);
        var button = sign.SceneObject.AddComponent<Button>();
        button.TargetGraphic = sign;
        widget.DeselectButton = button;
        widget.DeselectView = view.SceneObject;
        view.SceneObject.SetActive(false);
    }

    // The halo pops out past its rest and settles, while the sparks fly.
    private static AnimationClip ReadyClip()
    {
        var pop = new AnimationCurve(
            new Keyframe(0, 0.7f),
            new Keyframe(Seconds.Pop * 0.6f, 1.15f),
            new Keyframe(Seconds.Pop, 1)
        );
        return new AnimationClip(BattleAbilityWidget.AbilityReadyClip, Seconds.Pop).Add(
            new TransformCurve(HaloPath, TransformChannel.Scale, X: pop, Y: pop)
        );
    }

    // The halo breathes for as long as the ability waits.
    private static AnimationClip ReadyIdleClip()
    {
        var breath = new AnimationCurve(
            new Keyframe(0, 1),
            new Keyframe(Seconds.Breath / 2, 1.06f),
            new Keyframe(Seconds.Breath, 1)
        );
        return new AnimationClip(
            BattleAbilityWidget.AbilityReadyIdleClip,
            Seconds.Breath,
            ClipWrapMode.Loop
        ).Add(new TransformCurve(HaloPath, TransformChannel.Scale, X: breath, Y: breath));
    }

    // The cancel button grows in from small; the halo is set back to its rest, which a ready pop cut short left.
    private static AnimationClip CancelInClip()
    {
        var grow = new AnimationCurve(
            new Keyframe(0, 0.5f),
            new Keyframe(Seconds.Quick * 0.7f, 1.1f),
            new Keyframe(Seconds.Quick, 1)
        );
        var rest = AnimationCurve.Constant(1);
        return new AnimationClip(BattleAbilityWidget.CancelButtonInClip, Seconds.Quick)
            .Add(new TransformCurve(CancelPath, TransformChannel.Scale, X: grow, Y: grow))
            .Add(
                new FloatCurve(
                    CancelPath,
                    CanvasGroup.AlphaProperty,
                    AnimationCurve.Linear(0, 0, Seconds.Quick * 0.7f, 1)
                )
            )
            .Add(new TransformCurve(HaloPath, TransformChannel.Scale, X: rest, Y: rest));
    }

    // Fades the group at the path out while it shrinks to the given scale.
    private static AnimationClip FadeOut(
        string name,
        string path,
        float toScale,
        float seconds = Seconds.Out
    )
    {
        var scale = AnimationCurve.EaseInOut(0, 1, seconds, toScale);
        return new AnimationClip(name, seconds)
            .Add(new TransformCurve(path, TransformChannel.Scale, X: scale, Y: scale))
            .Add(
                new FloatCurve(
                    path,
                    CanvasGroup.AlphaProperty,
                    AnimationCurve.Linear(0, 1, seconds, 0)
                )
            );
    }

    private static class Seconds
    {
        public const float Pop = 0.45f;
        public const float Breath = 1.2f;
        public const float Quick = 0.2f;
        public const float Out = 0.3f;
    }
}
