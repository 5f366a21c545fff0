/*
 * Turns the steps of buying an animal into animator triggers, and exposes the camera and the
 * target positions for the player and the animal to its callers. It keeps no purchase state, so
 * callers decide the order of the triggers. Without an animator the calls do nothing.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Views.Buildings;

/// <summary>The animal building's door and purchase animations, and its camera while an animal is bought.</summary>
public sealed class AnimalBuildingView : Component
{
    public const string OpenDoorTrigger = "OpenDoor";
    public const string PurchaseSuccessTrigger = "PurchaseSuccess";
    public const string PurchaseFailedTrigger = "PurchaseFailed";

    /// <summary>
    /// Hashed once from the public names, so that the triggers sent and the names others read
    /// cannot drift apart.
    /// </summary>
    private static readonly int OpenDoor = Animator.Hash(OpenDoorTrigger);
    private static readonly int PurchaseSuccess = Animator.Hash(PurchaseSuccessTrigger);
    private static readonly int PurchaseFailed = Animator.Hash(PurchaseFailedTrigger);

    public VirtualCamera? BuyingCamera { get; set; }

    public Transform? PlayerTargetPosition { get; set; }

    public Transform? AnimalTargetPosition { get; set; }

    public Animator? BuildingAnimator { get; set; }

    public void ReadyForPurchaseAnimation() => BuildingAnimator?.SetTrigger(OpenDoor);

    public void PurchaseSuccessAnimation() => BuildingAnimator?.SetTrigger(PurchaseSuccess);

    public void PurchaseFailedAnimation() => BuildingAnimator?.SetTrigger(PurchaseFailed);

    /// <summary>
    /// The buying camera starts switched off, and nothing in this class switches it on again.
    /// </summary>
    protected override void Start() => BuyingCamera?.SceneObject.SetActive(false);
}
