using System.Collections;
using System.Numerics;
using Brindor.Core.Routines;
using Brindor.Engine.Routines;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.UI.Views;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Game.Characters.Views;

/// <summary>
/// The choice between the female and the male character, each shown as a live figure that greets the player when
/// chosen while the other turns away; confirming cheers, waits a moment for the choice to sink in, then hands it
/// to the zone.
/// </summary>
public sealed class TutorialGenderSelectionView : GameUiView
{
    public const int LevelUpAnimationActivity = 5;
    public const int TalkActivity = 20;
    public const int IdleActivity = 1;

    private bool _isFemale;

    public Button? MaleButton { get; set; }

    public Button? MaleConfirm { get; set; }

    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    public SceneObject? MaleEffects { get; set; }

    public Button? FemaleButton { get; set; }

    public Button? FemaleConfirm { get; set; }

    public SceneObject? FemaleEffects { get; set; }

    /// <summary>Leaves the look as it was.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>The male and the female figures, turned away while not chosen.</summary>
    public PlayerVisualizationView? PlayerVisualizationViewMale { get; set; }

    public PlayerVisualizationView? PlayerVisualizationViewFemale { get; set; }

    /// <summary>The figure of the chosen gender.</summary>
    public PlayerVisualizationView? PlayerVisualizationView =>
        _isFemale ? PlayerVisualizationViewFemale : PlayerVisualizationViewMale;

    public float AnimationDurationSecondsMale { get; set; } = 1;

    public float AnimationDurationSecondsFemale { get; set; } = 1;

    /// <summary>Degrees the portrait not chosen turns away.</summary>
    public float UnselectedRotationMale { get; set; } = -20;

    public float UnselectedRotationFemale { get; set; } = 20;

    public bool IsFemale => _isFemale;

    public float AnimationDuration =>
        _isFemale ? AnimationDurationSecondsFemale : AnimationDurationSecondsMale;

    /// <summary>Whether a choice was confirmed and is on its way to the zone.</summary>
    public bool IsConfirming { get; private set; }

    protected override void OnLoaded()
    {
        FemaleButton?.OnClick.AddListener(SelectFemale);
        FemaleConfirm?.OnClick.AddListener(ConfirmSelection);
        FemaleConfirm?.SceneObject.SetActive(false);
        MaleButton?.OnClick.AddListener(SelectMale);
        MaleConfirm?.OnClick.AddListener(ConfirmSelection);
        MaleConfirm?.SceneObject.SetActive(false);
        CloseButton?.OnClick.AddListener(CloseView);
    }

    protected override void OnUnloaded()
    {
        FemaleButton?.OnClick.RemoveListener(SelectFemale);
        FemaleConfirm?.OnClick.RemoveListener(ConfirmSelection);
        MaleButton?.OnClick.RemoveListener(SelectMale);
        MaleConfirm?.OnClick.RemoveListener(ConfirmSelection);
        CloseButton?.OnClick.RemoveListener(CloseView);
    }

    public override void SetInitialData(Core.UI.Presenters.IUiData? uiData) => ResetChoice();

    // Before any choice neither confirm button shows, and both figures face the player.
    private void ResetChoice()
    {
        IsConfirming = false;
        PlayerVisualizationViewMale?.OpenView(isFemale: false, 0);
        PlayerVisualizationViewFemale?.OpenView(isFemale: true, 0);
        PlayerVisualizationViewMale?.Turntable?.LocalRotation = Quaternion.Identity;
        PlayerVisualizationViewFemale?.Turntable?.LocalRotation = Quaternion.Identity;
        FemaleConfirm?.SceneObject.SetActive(false);
        MaleConfirm?.SceneObject.SetActive(false);
        FemaleEffects?.SetActive(false);
        MaleEffects?.SetActive(false);
    }

    public void SelectFemale()
    {
        _isFemale = true;
        UpdateVisibility();
    }

    public void SelectMale()
    {
        _isFemale = false;
        UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        FemaleConfirm?.SceneObject.SetActive(_isFemale);
        MaleConfirm?.SceneObject.SetActive(!_isFemale);
        PlayerVisualizationViewMale?.TriggerActivity(
            _isFemale ? IdleActivity : TalkActivity,
            PlayerVisualizationView.NoIdleActivity,
            0
        );
        PlayerVisualizationViewFemale?.TriggerActivity(
            _isFemale ? TalkActivity : IdleActivity,
            PlayerVisualizationView.NoIdleActivity,
            0
        );
        PlayerVisualizationViewMale
            ?.Turntable
            ?.LocalRotation = Turn(_isFemale ? UnselectedRotationMale : 0);
        PlayerVisualizationViewFemale
            ?.Turntable
            ?.LocalRotation = Turn(_isFemale ? 0 : UnselectedRotationFemale);
        FemaleEffects?.SetActive(_isFemale);
        MaleEffects?.SetActive(!_isFemale);
    }

    public void ConfirmSelection()
    {
        if (IsConfirming)
            return;
        IsConfirming = true;
        PlayerVisualizationView?.TriggerActivity(
            LevelUpAnimationActivity,
            PlayerVisualizationView.NoIdleActivity,
            0
        );
        CoroutineService?.StartCoroutine(CloseDelayed());
    }

    public IEnumerator CloseDelayed()
    {
        yield return new WaitForSeconds(AnimationDuration);
        MessageHub?.Publish(new ZoneCharacterChangeGenderAction { IsFemale = _isFemale });
        Close();
    }

    // About the figure's upright axis.
    private static Quaternion Turn(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
}
