/*
 * Sets one boolean animator parameter to true on Open and false on Close, addressing it by a hash
 * taken once in Awake, so changing AnimatorParameterName later has no effect.
 */
using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.Animation;

/// <summary>Shows and hides through one boolean animator parameter.</summary>
public class FadeInOutAnimatorView : Component
{
    private int _animatorVisibleFlag;

    public Animator? Animator { get; set; }

    public string AnimatorParameterName { get; set; } = "";

    [UiMethod]
    public void Open() => Animator?.SetBool(_animatorVisibleFlag, true);

    [UiMethod]
    public void Close() => Animator?.SetBool(_animatorVisibleFlag, false);

    protected override void Awake() => _animatorVisibleFlag = Animator.Hash(AnimatorParameterName);
}
