/*
 * Shows one of three looks of a site by switching two groups of props, with both groups off
 * standing for broken. Each setter gives the full combination, so the looks can follow one another
 * in any order.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Effects.Service;

namespace Brindor.Game.Views.Buildings;

/// <summary>The props of a repairable site: broken, under repair, and inaugurated.</summary>
public sealed class RepairableSiteView : Component
{
    public SceneObject? ReadyProps { get; set; }

    public SceneObject? RepairProps { get; set; }

    public AssetReference? InaugurationDustVFXAsset { get; set; }

    public AssetReference? InaugurationLightsVFXAsset { get; set; }

    public VisualEffectDefinition? InaugurationVFXDefinition { get; set; }

    public SceneObject? StateIcon { get; set; }

    public void SetBrokenState() => ShowProps(ready: false, repair: false);

    public void SetRepairingState() => ShowProps(ready: false, repair: true);

    /// <summary>
    /// The icon is shown only here; the other two setters leave it as it is.
    /// </summary>
    public void SetInaugurateState()
    {
        ShowProps(ready: true, repair: false);
        StateIcon?.SetActive(true);
    }

    protected override void Start() => StateIcon?.SetActive(false);

    /// <summary>
    /// Sets both groups on every call, so nothing from the previous look remains.
    /// </summary>
    private void ShowProps(bool ready, bool repair)
    {
        ReadyProps?.SetActive(ready);
        RepairProps?.SetActive(repair);
    }
}
