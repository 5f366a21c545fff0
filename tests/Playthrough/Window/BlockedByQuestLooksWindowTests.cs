using Brindor.Design.Shipped.Quests;
using Brindor.Game.Quests;
using Brindor.Game.World.Templates.Flow;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The pop-up of something that waits for a quest, drawn at the smallest size and at full HD.</summary>
[Collection(EngineStatics.Name)]
public sealed class BlockedByQuestLooksWindowTests
{
    private const string Title = "Brindor blocked";

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_blocked_by_quest_pop_up_shows_its_texts_and_buttons_inside_its_panel(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                looks.Open(screens.BlockedPopupUi!, _ => new EntityViewData(Story.MendTheBoat));
                looks.LookAtAll<BlockedByQuestPopupView>("locks-blocked-by-quest");
            }
        );
}
