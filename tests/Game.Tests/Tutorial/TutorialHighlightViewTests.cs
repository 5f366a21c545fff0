/*
 * Checks how the tutorial hand follows the UI element it points at. Each test builds a view with a
 * pointer and a button under one root, gives the view its target through SetInitialData, and calls
 * AlignToTargetTransform itself to make it follow. One test destroys the target and looks at the
 * log and the pointer's visibility; the other checks mirroring and the smallest movement that is
 * followed.
 */
using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Tests.Modes.Support;
using Brindor.Game.Tutorial.Highlights;

namespace Brindor.Game.Tests.Tutorial;

public sealed class TutorialHighlightViewTests : ModesFixture
{
    [Fact]
    public void A_target_that_is_destroyed_is_reported_once_and_the_hand_hides()
    {
        ErrorsExpected = true;
        var logged = new List<string>();
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Error)
                logged.Add(text);
        };
        var root = new SceneObject("Hand");
        root.AddComponent<RectTransform>();
        var view = root.AddComponent<TutorialHighlightView>();
        view.PointerTransform = UiObjects.CreateRect("Pointer", root, Vector2.Zero);
        var button = UiObjects.CreateRect("Button", root, new Vector2(100, 40));
        view.SetInitialData(
            new TutorialHighlightViewData(
                button.Transform,
                Vector3.Zero,
                false,
                false,
                0,
                false,
                TutorialUiHighlightType.Hand
            )
        );
        // Proves that the pointer was visible while its target existed, so the final check shows a
        // real change.
        Assert.True(view.PointerTransform.SceneObject.ActiveSelf);

        SceneObject.Destroy(button.SceneObject);
        // Lets a frame pass after the destruction before the view is asked to align with the
        // missing target.
        Frames(1);
        view.AlignToTargetTransform();
        // The second call meets the same missing target and must not log again, which is what the
        // single match below proves.
        view.AlignToTargetTransform();

        // The target is already gone, yet the message still has to end with its name.
        Assert.Single(
            logged,
            text => text.EndsWith(" originally target Button", StringComparison.Ordinal)
        );
        Assert.False(view.PointerTransform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mirrored_pointer_flips_whatever_its_scale_and_moves_only_past_a_hundredth()
    {
        var root = new SceneObject("Hand");
        root.AddComponent<RectTransform>();
        var view = root.AddComponent<TutorialHighlightView>();
        view.PointerTransform = UiObjects.CreateRect("Pointer", root, Vector2.Zero);
        // Starts with negative X and Y to show that mirroring sets the signs outright. Multiplying
        // X by -1 would give 1, but the expected scale is (-1, 1, 2).
        view.PointerTransform.Transform.LocalScale = new Vector3(-1, -1, 2);
        var button = UiObjects.CreateRect("Button", root, new Vector2(100, 40));
        view.SetInitialData(
            new TutorialHighlightViewData(
                button.Transform,
                new Vector3(10, 0, 0),
                true,
                false,
                0,
                false,
                TutorialUiHighlightType.Hand
            )
        );
        Assert.Equal(new Vector3(-1, 1, 2), view.PointerTransform.Transform.LocalScale);
        var start = view.PointerPosition;

        // A shift of 0.006 is below the threshold of 0.01, so the pointer stays where it is.
        button.AnchoredPosition += new Vector2(0.006f, 0);
        view.AlignToTargetTransform();
        Assert.Equal(start, view.PointerPosition);

        // The second shift brings the total to 0.012 and the pointer moves. The distance is thus
        // measured from the last position the pointer took, and small steps add up instead of
        // being lost.
        button.AnchoredPosition += new Vector2(0.006f, 0);
        view.AlignToTargetTransform();
        Assert.NotEqual(start, view.PointerPosition);
        Assert.Equal(view.PointerPosition, view.PointerTransform.Transform.Position);
    }
}
