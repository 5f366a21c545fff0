/*
 * Checks by reflection that game fields, properties and view methods carry the attributes which
 * the editing tools read, with the right values. Each test finds a member by name on a type, takes
 * its attribute and compares it; no game object is created. Most lookups use names written as
 * text, so renaming a member breaks a test at run time and not at build time.
 */
using System.Reflection;
using Brindor.Core.Utilities.Attributes;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Farming.Screens;
using Brindor.Game.Localization.Timers;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.Tutorial.Clips.Special;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Toggles;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.WorldObjects.Interaction;

namespace Brindor.Game.Tests.UI;

/// <summary>The marks the editing tools read on the game's fields and view methods.</summary>
public sealed class EditorMarksTests
{
    /// <summary>
    /// Finds public and non-public instance members, but no static ones. Reflection does not return
    /// private fields inherited from a base class, so a test must name the type that declares the
    /// field.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    [Fact]
    public void Audio_ranges_are_bounded_for_the_editor()
    {
        Assert.Equal((0f, 1f), Range(nameof(AudioContainer.VolumeRange)));
        Assert.Equal((0.5f, 1.5f), Range(nameof(AudioContainer.PitchRange)));

        // Looks on the property itself, unlike the tests below that look on backing fields, and
        // without binding flags, so the property has to be public.
        static (float, float) Range(string property)
        {
            var mark = typeof(AudioContainer)
                .GetProperty(property)!
                .GetCustomAttribute<MinMaxRangeAttribute>()!;
            return (mark.Min, mark.Max);
        }
    }

    /// <summary>
    /// Presence of the mark is what counts here. A renamed field makes the lookup throw, while a
    /// missing mark fails the assertion, which tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(typeof(ForceRebuildLayoutCommand), "_layoutGroups")]
    [InlineData(typeof(UiDynamicReferenceComponent), "_reference")]
    public void Fields_shown_but_not_edited_are_read_only(Type owner, string field) =>
        Assert.NotNull(owner.GetField(field, Members)!.GetCustomAttribute<ReadOnlyAttribute>());

    /// <summary>
    /// C# names the field behind an auto-property with its name in angle brackets followed by
    /// k__BackingField, and an attribute with the field target lands there. Turning such a property
    /// into one with a hand-written field makes the lookup fail.
    /// </summary>
    [Theory]
    [InlineData(
        "<Definition>k__BackingField",
        "Be careful if you modify these values. If the definition is used elsewhere the changed will be applied there as well."
    )]
    [InlineData(
        "<TargetEntity>k__BackingField",
        "Id of an object in the world or a marker. If this is empty TargetPosition will be used."
    )]
    public void The_effect_clip_explains_its_fields(string field, string text)
    {
        var help = typeof(TimelineVisualEffectSpawnAsset)
            .GetField(field, Members)!
            .GetCustomAttribute<HelpBoxAttribute>()!;

        // The text is compared character by character, so changing the help wording means changing
        // it here too.
        Assert.Equal((text, HelpBoxType.Info), (help.Text, help.Type));
    }

    /// <summary>
    /// Each row gives the type that declares the property, the property name and the path its new
    /// assets should go to. For a property inherited from a base class, name the base, since its
    /// private backing field is not found through a derived type.
    /// </summary>
    [Theory]
    [InlineData(typeof(BaseInteractableStateChart), "ColliderConfig", AssetPaths.DefaultAssetPath)]
    [InlineData(
        typeof(BlockNavMeshStateChart),
        "ColliderDefinitionConfig",
        AssetPaths.DefaultAssetPath
    )]
    [InlineData(
        typeof(CharacterWalkStateChart),
        "InteractPositionConfig",
        AssetPaths.DefaultAssetPath
    )]
    [InlineData(typeof(BaseClickableStateChart), "FeedbackConfig", AssetPaths.DefaultAssetPath)]
    [InlineData(typeof(BaseFadeStateChart), "Config", AssetPaths.DefaultAssetPath)]
    [InlineData(typeof(TimelineVisualEffectSpawnAsset), "Definition", AssetPaths.DefaultAssetPath)]
    [InlineData(
        typeof(MicroVegetationRenderer),
        "SplatMap",
        AssetPaths.StageMicroVegetationSplatMap
    )]
    [InlineData(typeof(MicroVegetationRenderer), "VegetationSet", AssetPaths.MicroVegetationSet)]
    [InlineData(typeof(SplatMapPatchCreator), "VegetationSet", AssetPaths.MicroVegetationSet)]
    [InlineData(typeof(SplatMapPatchCreator), "Atlas", AssetPaths.TerrainTextureAtlas)]
    [InlineData(typeof(SplatMapPatchCreator), "Patch", AssetPaths.TerrainSplatMapPatch)]
    public void Assets_made_from_the_editor_get_a_new_button_where_they_belong(
        Type owner,
        string property,
        string assetPath
    )
    {
        var button = owner
            .GetField($"<{property}>k__BackingField", Members)!
            .GetCustomAttribute<CreateAssetButtonAttribute>()!;

        // Just the path differs between rows; the open foldout and the label "New" are demanded of
        // all of them.
        Assert.Equal(
            (assetPath, true, "New"),
            (button.AssetPath, button.ShowFoldout, button.ButtonLabel)
        );
    }

    /// <summary>
    /// The DeclaringType check drops inherited methods of the same name, leaving one match for
    /// Single. Adding an overload with that name to the same view would make Single throw, even if
    /// both were marked.
    /// </summary>
    [Theory]
    [InlineData(typeof(FadeInOutAnimatorView), "Open")]
    [InlineData(typeof(FadeInOutAnimatorView), "Close")]
    [InlineData(typeof(FarmingSeedElementGroupView), "UpdateView")]
    [InlineData(typeof(ProgressView), "UpdateView")]
    [InlineData(typeof(ToggleGroupView), "UpdateView")]
    [InlineData(typeof(ToggleView), "Init")]
    [InlineData(typeof(ToggleView), "Select")]
    [InlineData(typeof(ToggleView), "Deselect")]
    public void View_methods_the_ui_tool_drives_are_marked(Type view, string method) =>
        Assert.NotNull(
            view.GetMethods(Members)
                .Single(candidate => candidate.Name == method && candidate.DeclaringType == view)
                .GetCustomAttribute<UiMethodAttribute>()
        );
}
