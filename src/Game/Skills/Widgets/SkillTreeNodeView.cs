/*
 * Turns calls about a skill node's state into animator flags, and fills its icon, progress text
 * and click action. Awake hashes the flag names once and the setters pass those hashes to the
 * animator, so the setters must run after Awake: before it the hashes are still 0.
 */
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Skills.Widgets;

/// <summary>A skill node driven by its animator alone: size, selection, lock and done are animator flags.</summary>
public sealed class SkillTreeNodeView : Component
{
    public Animator? Animator { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public Label? ProgressText { get; set; }

    public Button? Button { get; set; }

    public int IsSmallAnimatorHash { get; private set; }

    public int IsBigAnimatorHash { get; private set; }

    public int IsSelectedAnimatorHash { get; private set; }

    public int IsLockedAnimatorHash { get; private set; }

    public int IsDoneAnimatorHash { get; private set; }

    protected override void Awake()
    {
        // These strings have to match the animator's parameter names; a renamed parameter needs
        // the same change here.
        IsSmallAnimatorHash = Animator.Hash("IsSmall");
        IsBigAnimatorHash = Animator.Hash("IsBig");
        IsSelectedAnimatorHash = Animator.Hash("Selected");
        IsLockedAnimatorHash = Animator.Hash("Locked");
        IsDoneAnimatorHash = Animator.Hash("Done");
    }

    public void SetSize(bool small)
    {
        // Both flags are written, as opposites, so one call never leaves the node small and big at
        // once.
        Animator?.SetBool(IsSmallAnimatorHash, small);
        Animator?.SetBool(IsBigAnimatorHash, !small);
    }

    public void SetSelected(bool selected) => Animator?.SetBool(IsSelectedAnimatorHash, selected);

    public void SetLocked(bool locked) => Animator?.SetBool(IsLockedAnimatorHash, locked);

    public void SetDone(bool done) => Animator?.SetBool(IsDoneAnimatorHash, done);

    public void SetIcon(ZoneTypeNames.Key type, AssetCategory category) =>
        Icon?.SetZoneTypeAndCategory(type, category);

    public void SetProgress(int value, int max) =>
        ProgressText?.Text = SkillTreeWidgetTexts.Progress(value, max);

    public void SetOnClickAction(Action action)
    {
        if (Button is null)
            return;
        // Replaces the earlier action rather than adding to it, so a reused node runs one action
        // per click.
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(action);
    }
}
