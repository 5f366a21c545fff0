/*
 * Fades a unit's health bar in and out, plays its death and swaps the looks of its material. A
 * swap takes the name of the material the renderer has now and looks it up in one of the
 * UnitMaterials maps, so MakeVariants has to have run on the graphic's material first. KillUnit
 * sets IsDead, after which Highlight and Colorize leave the unit alone, while ResetMaterial still
 * acts. The fades of the bar share one tween target, the canvas group, so a new fade can finish
 * the one before it.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Tweens;
using Brindor.Game.Scenery.Shaders;

namespace Brindor.Game.Battle.Presentation;

public sealed partial class UnitEntityView
{
    /// <summary>The health last written to the bar.</summary>
    public int LastShownHealth => _lastShownHealth;

    /// <summary>
    /// Turns true when the fade-in has ended, not when it begins, and false again once a fade-out
    /// starts.
    /// </summary>
    public bool IsShowingHealthBar => _isShowingHealthBar;

    public void UpdateHealthBar(bool animate)
    {
        // Comes before the early return, so the bar keeps facing the camera while the health stays
        // the same.
        FaceCamera();
        var health = CurrentHealth;
        if (health == _lastShownHealth)
            return;
        _lastShownHealth = health;
        var maximum = _unitData?.Health ?? 0;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0. Health above the maximum counts as a full bar, and a maximum of 0 gives an empty
        // one instead of a division by zero.
        var share = maximum > 0 ? Math.Clamp(health / (float)maximum, 0, 1) : 0;
        healthBarView?.UpdateHealth(share, animate);
    }

    /// <summary>
    /// With fadeOut the bar waits healthBarShowDuration after its fade-in and then fades by itself;
    /// without it the bar stays until FadeOutHealthBar is called.
    /// </summary>
    public void ShowHealthBar(bool fadeOut)
    {
        if (_isShowingHealthBar || healthBarCanvasGroup is not { } group)
            return;
        // Two tweens writing the same Alpha would fight, so an earlier fade is finished first.
        Tweening.Complete(group);
        // Written without animation, so the bar appears at the present share instead of sliding
        // there while it fades in.
        UpdateHealthBar(false);
        Tweening
            .To(() => group.Alpha, alpha => group.Alpha = alpha, 1, healthBarFadeDuration)
            .SetTarget(group)
            .OnUpdate(FaceCamera)
            .OnComplete(() =>
            {
                // UpdateView refreshes the bar only from here on; during the fade-in, OnUpdate
                // keeps it facing the camera.
                _isShowingHealthBar = true;
                if (!fadeOut)
                    return;
                Tweening
                    .To(() => group.Alpha, alpha => group.Alpha = alpha, 0, healthBarFadeDuration)
                    .SetDelay(healthBarShowDuration)
                    .SetTarget(group)
                    .OnStart(() => _isShowingHealthBar = false);
            });
    }

    /// <summary>
    /// Does nothing while the bar is hidden or still fading in, as the flag is not set then.
    /// </summary>
    public void FadeOutHealthBar()
    {
        if (!_isShowingHealthBar || healthBarCanvasGroup is not { } group)
            return;
        _isShowingHealthBar = false;
        Tweening.Complete(group);
        Tweening
            .To(() => group.Alpha, alpha => group.Alpha = alpha, 0, healthBarFadeDuration)
            .SetTarget(group);
    }

    /// <summary>Falls, glows white, turns grey and sinks into the ground.</summary>
    public void KillUnit()
    {
        // Set first, so no later highlight or colouring can replace the look of the corpse.
        IsDead = true;
        SwitchAction(UnitAction.Dying);
        UnitMaterialState = UnitMaterialState.None;
        if (_meshRenderer is { SharedMaterial: { } shared } renderer)
        {
            // The maps are keyed by the shared material's name, and the completion callback needs
            // it to find the grey look.
            var name = shared.Name;
            // The glow goes into the renderer's own material, since writing it to the shared one
            // would light up other units as well.
            var own = renderer.Material!;
            own.EnableKeyword(ShaderConstants.GlowShaderKeyword);
            var glow = glowColor;
            // Kept in a field so that OnDestroy can kill it before its callback touches a
            // destroyed renderer.
            _glowTween = Tweening
                .To(() => 0f, alpha => WriteGlow(own, glow, alpha), 1, glowDuration)
                .SetEase(glowCurve)
                .SetTarget(this)
                .OnComplete(() =>
                {
                    if (UnitMaterials.Desaturated.TryGetValue(name, out var grey))
                        renderer.SharedMaterial = grey;
                    UnitMaterialState = UnitMaterialState.Desaturated;
                    _glowTween = null;
                });
        }
        // With the default times the corpse starts to sink after 1 second and is 2 below its
        // starting height after 3. UpdateView writes a height of 0, so the sinking only holds once
        // the view has stopped following an entity.
        Transform
            .TweenPositionAxis(1, Transform.Position.Y - CorpseDepth, corpseDisappearanceDuration)
            .SetDelay(corpseDisappearanceDelay)
            .SetEase(Ease.InSine);
        // The last loss is written before the fade begins, so the bar still shows it while it
        // disappears.
        UpdateHealthBar(true);
        FadeOutHealthBar();
    }

    /// <summary>
    /// Passing false puts the normal look back from a highlight or a colouring alike.
    /// </summary>
    public void Highlight(bool highlight)
    {
        if (IsDead || _meshRenderer is not { SharedMaterial: { } shared } renderer)
            return;
        var map = highlight ? UnitMaterials.Highlight : UnitMaterials.Normal;
        if (map.TryGetValue(shared.Name, out var variant))
            renderer.SharedMaterial = variant;
        UnitMaterialState = highlight ? UnitMaterialState.Highlight : UnitMaterialState.None;
    }

    /// <summary>
    /// The coloured look is one material per name, so these colours also change on other units
    /// already wearing it, and the last call wins.
    /// </summary>
    public void Colorize(Color color, Color glow)
    {
        if (IsDead || _meshRenderer is not { SharedMaterial: { } shared } renderer)
            return;
        if (!UnitMaterials.Colorized.TryGetValue(shared.Name, out var variant))
            return;
        variant.SetColor(ShaderProperties.BaseColor, ToVector(color));
        variant.SetColor(ShaderProperties.GlowColor, ToVector(glow));
        renderer.SharedMaterial = variant;
        UnitMaterialState = UnitMaterialState.Colored;
    }

    /// <summary>
    /// Has no check for IsDead, unlike Highlight and Colorize. SpawnTemporaryUnit uses it to take
    /// the preview colour off units that join the battle.
    /// </summary>
    public void ResetMaterial()
    {
        UnitMaterialState = UnitMaterialState.None;
        if (
            _meshRenderer is { SharedMaterial: { } shared } renderer
            && UnitMaterials.Normal.TryGetValue(shared.Name, out var normal)
        )
            renderer.SharedMaterial = normal;
    }

    /// <summary>
    /// The tween's value replaces the colour's own alpha, so the 0 in the default glowColor does
    /// not hide the glow.
    /// </summary>
    private static void WriteGlow(Material own, Color glow, float alpha) =>
        own.SetColor(ShaderProperties.GlowColor, ToVector(glow) with { W = alpha });

    /// <summary>
    /// Brings each channel from 0–255 to 0–1, so 51 becomes 0.2.
    /// </summary>
    private static Vector4 ToVector(Color color) =>
        new Vector4(color.R, color.G, color.B, color.A) / byte.MaxValue;
}

/// <summary>
/// The looks of unit materials, made once per material name and shared by every unit for the program's run:
/// the material itself, a highlight that stays bright in a darkened world, a desaturated corpse and a glowing
/// colouring. Copies keep their source's name, so any look's name finds the others.
/// </summary>
public static class UnitMaterials
{
    /// <summary>
    /// Fetched through the engine context at each access, so the looks belong to the current
    /// context and not to a static field.
    /// </summary>
    private static Dictionary<string, Material> NormalMaterials => Current.NormalMaterials;
    private static Dictionary<string, Material> HighlightMaterials => Current.HighlightMaterials;
    private static Dictionary<string, Material> DesaturatedMaterials =>
        Current.DesaturatedMaterials;
    private static Dictionary<string, Material> ColorizedMaterials => Current.ColorizedMaterials;

    public static IReadOnlyDictionary<string, Material> Normal => NormalMaterials;

    public static IReadOnlyDictionary<string, Material> Highlight => HighlightMaterials;

    public static IReadOnlyDictionary<string, Material> Desaturated => DesaturatedMaterials;

    public static IReadOnlyDictionary<string, Material> Colorized => ColorizedMaterials;

    /// <summary>
    /// Each map is checked by itself, so a repeated call with a known name adds nothing and the
    /// first material of a name stays. The normal entry is the given material itself, while the
    /// other three are copies that can be changed without touching it.
    /// </summary>
    public static void MakeVariants(Material? material)
    {
        if (material is null)
            return;
        var name = material.Name;
        NormalMaterials.TryAdd(name, material);
        if (!HighlightMaterials.ContainsKey(name))
        {
            var copy = new Material(material) { Name = name };
            copy.SetInt(ShaderProperties.ApplyDarkening, 0);
            HighlightMaterials[name] = copy;
        }
        if (!DesaturatedMaterials.ContainsKey(name))
        {
            var copy = new Material(material) { Name = name };
            copy.EnableKeyword(ShaderConstants.DesaturateShaderKeyword);
            DesaturatedMaterials[name] = copy;
        }
        if (!ColorizedMaterials.ContainsKey(name))
        {
            var copy = new Material(material) { Name = name };
            copy.EnableKeyword(ShaderConstants.GlowShaderKeyword);
            copy.SetInt(ShaderProperties.ApplyDarkening, 0);
            ColorizedMaterials[name] = copy;
        }
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        /// <summary>
        /// Names are compared exactly, so two that differ only in case are different materials.
        /// </summary>
        public Dictionary<string, Material> NormalMaterials { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, Material> HighlightMaterials { get; } =
            new(StringComparer.Ordinal);
        public Dictionary<string, Material> DesaturatedMaterials { get; } =
            new(StringComparer.Ordinal);
        public Dictionary<string, Material> ColorizedMaterials { get; } =
            new(StringComparer.Ordinal);
    }
}
