using Brindor.Core.Utilities.Translation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Keys;
using Brindor.Game.Modes;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance;

/// <summary>
/// Remembers what the player last asked to be shown, and answers that a buildable type is to be had from the
/// build menu, which then opens at its card, and that a quest is to be found in the quest screen.
/// </summary>
public sealed class DeepLinkGuidanceService : IDeepLinkGuidanceService
{
    /// <summary>Said at the button when the quest asked for is not one the player can work on yet.</summary>
    public const string QuestNotAvailableText = "Quests.blockedPopupText";

    /// <summary>Said at a Find button for a good a workshop or field makes: the good, then the maker.</summary>
    public const string MadeAtText = "Guidance.madeAt";

    /// <summary>Said at a Find button for a good nothing makes.</summary>
    public const string FoundAroundText = "Guidance.foundAround";

    public IInfoService? InfoService { get; set; }

    public MessageHub? MessageHub { get; set; }

    /// <summary>Opened on the quest that a quest guidance leads to.</summary>
    public UiViewType? QuestScreenViewType { get; set; }

    /// <summary>Says at the asking button that the quest is out of reach for now.</summary>
    public UiViewType? QuestNotAvailableTooltip { get; set; }

    /// <summary>Says at the asking button where a good comes from when nothing can be led to.</summary>
    public UiViewType? GuidanceTooltip { get; set; }

    /// <summary>The type the last search looked for; none after a reset.</summary>
    public ZoneTypeNames.Key LastSearch { get; private set; }

    /// <summary>What the last search found: the build menu, or nothing.</summary>
    public GuidanceResult CurrentGuidance { get; private set; }

    public void ResetLastSearch()
    {
        LastSearch = ZoneTypeNames.Key.None;
        CurrentGuidance = default;
    }

    public void ResetAutoGuidance() => ResetLastSearch();

    public void FinishActiveGuidance() => ResetLastSearch();

    public bool GuideMeToClearUnveilGroup(UnveilGroupId group) => false;

    public bool GuideMeTo(ZoneTypeNames.Key item, Transform? anchor)
    {
        LastSearch = item;
        var found = GuideMeToBuildMenu(item);
        CurrentGuidance = new GuidanceResult(
            found ? GuidanceResponse.FoundInBuildMenu : GuidanceResponse.NotFound,
            null
        );
        if (!found && anchor?.SceneObject.GetComponent<RectTransform>() is { } button)
            SayWhereToGet(item, button);
        return found;
    }

    /// <summary>Where <paramref name="item"/> comes from: the workshop or field that makes it, else the island.</summary>
    public TooltipText WhereToGet(ZoneTypeNames.Key item)
    {
        var maker = InfoService
            ?.GameDesign?.Recipes.TryGet(item)
            ?.ProductionLocations?.FirstOrDefault(ZoneTypeNames.Key.None);
        var name = Translated(UiLoca.LocaName(item));
        return maker is { } place && place != ZoneTypeNames.Key.None
            ? new TooltipText(MadeAtText, name, Translated(UiLoca.LocaName(place)))
            : new TooltipText(FoundAroundText, name);
    }

    private void SayWhereToGet(ZoneTypeNames.Key item, RectTransform button)
    {
        if (GuidanceTooltip is not { } tooltip)
            return;
        MessageHub?.Publish(
            new ShowTooltipAction(
                tooltip,
                new TooltipData
                {
                    Target = button,
                    Persistent = true,
                    ZoneType = item,
                    ToolTipAdditionalData = WhereToGet(item),
                }
            )
        );
    }

    private static string Translated(string key) => UI.Views.GameUiView.Translate(key);

    /// <summary>
    /// Opens the quest screen on the quest of <paramref name="questId"/>'s line that the player can work on now;
    /// when that quest is not in the player's log, says so at the button, if one is given, and answers false.
    /// </summary>
    public bool GuideMeToQuest(EntityId questId, RectTransform? buttonForTooltip)
    {
        var quests = InfoService?.Player?.QuestsInfo;
        if (quests is null)
            return false;
        var quest = quests.GetFirstAvailableQuestInQuestLine(questId);
        if (!quests.IsQuestVisibleForPlayer(quest))
        {
            if (buttonForTooltip is not null && QuestNotAvailableTooltip is { } tooltip)
                MessageHub?.Publish(
                    new ShowTooltipAction(
                        tooltip,
                        new TooltipData
                        {
                            Target = buttonForTooltip,
                            Persistent = true,
                            ToolTipAdditionalData = new TranslationKey(QuestNotAvailableText),
                        }
                    )
                );
            return false;
        }
        LastSearch = ZoneTypeNames.Key.None;
        CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInQuestScreen, null);
        if (QuestScreenViewType is { } screen)
            MessageHub?.PublishDeferred(new OpenUiCommand(screen, new EntityViewData(quest)));
        return true;
    }

    /// <summary>True when the build menu lists the type, which is then remembered as the search.</summary>
    public bool GuideMeToBuildMenu(ZoneTypeNames.Key item)
    {
        if (InfoService?.Stage?.Building is not { } buildings)
            return false;
        var group = buildings.GetBuildingMenuCategory(item);
        if (group == ZoneTypeNames.Group.None || !buildings.GetBuildingList(group).Contains(item))
            return false;
        LastSearch = item;
        return true;
    }
}
