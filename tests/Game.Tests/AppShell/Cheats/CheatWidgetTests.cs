/*
 * Tests the cheat widgets that offer quests, zone types and stages in a dropdown. A widget asks
 * for its data through the GetData callback, fills the dropdown with the names and returns the
 * entry behind the shown name as the cheat's parameter. WidgetObject supplies an inactive root;
 * the widget is added and wired there, and activating the root sets off the first fetch. The
 * callbacks here answer at once, so the options can be checked straight after activation.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using static Brindor.Game.AppShell.Cheats.Widgets.QuestWidget;

namespace Brindor.Game.Tests.AppShell.Cheats;

public sealed class CheatWidgetTests
{
    /// <summary>
    /// Ids are given by position plus one, so the blank texts use up 2 and 3 and "Feed the HENS"
    /// gets 4.
    /// </summary>
    private static readonly string[] QuestNames =
    [
        "Plant Wheat",
        "  ",
        "",
        "Feed the HENS",
        "wheat fields",
    ];

    [Theory]
    [InlineData("", new[] { "Plant Wheat", "Feed the HENS", "wheat fields" })]
    [InlineData("WHEAT", new[] { "Plant Wheat", "wheat fields" })]
    [InlineData("hens", new[] { "Feed the HENS" })]
    [InlineData("barn", new string[0])]
    public void The_quest_filter_ignores_case_and_blank_texts(string filter, string[] shown)
    {
        var (widget, dropdown, asked) = Quests();
        widget.HandleFilterChanged(filter);
        Assert.Equal(shown, dropdown.Options);
        // The single request comes from activation; a new filter works on the quests already
        // fetched and must not ask again.
        Assert.Equal([true], asked);
    }

    [Fact]
    public void Switching_off_this_stage_only_fetches_the_quests_again_with_false_and_the_pick_is_the_shown_quest()
    {
        var (widget, dropdown, asked) = Quests();
        widget.HandleCurrentStageOnlyChanged(false);
        Assert.Equal([true, false], asked);
        widget.HandleFilterChanged("hens");
        var picked = Assert.IsType<QuestCheatSelector>(widget.GetCheatParameterValue());
        // The pick has to lead back to the fetched quest: "hens" leaves one option at index 0, yet
        // its id is 4, not 1.
        Assert.Equal(new EntityId(4), picked.QuestText.EntityId);
        // Nothing matches, so there is no shown quest and the selector type's default value is
        // returned.
        widget.HandleFilterChanged("barn");
        Assert.Equal(default(QuestCheatSelector), widget.GetCheatParameterValue());
    }

    [Fact]
    public void The_type_widget_filters_the_type_names_and_picks_the_shown_type()
    {
        var (root, dropdown) = WidgetObject();
        var widget = root.AddComponent<ZoneTypeWidget>();
        widget.TypeDropdown = dropdown;
        widget.GetData = (parameter, done) =>
        {
            // This widget has no switch to pass on, unlike the quest widget, which sends true or
            // false.
            Assert.Null(parameter);
            done(
                new List<ZoneTypeWidget.ZoneTypeCheatSelector>
                {
                    new(ZoneTypeNames.Key.Wheat),
                    new(ZoneTypeNames.Key.Corn),
                }
            );
        };
        root.SetActive(true);
        Assert.Equal(["Wheat", "Corn"], dropdown.Options);
        // Case is ignored here too: "CO" is found in Corn but not in Wheat.
        widget.HandleFilterChanged("CO");
        Assert.Equal(["Corn"], dropdown.Options);
        Assert.Equal(
            new ZoneTypeWidget.ZoneTypeCheatSelector(ZoneTypeNames.Key.Corn),
            widget.GetCheatParameterValue()
        );
    }

    [Fact]
    public void The_stage_widget_offers_the_stage_names_and_picks_none_when_nothing_is_offered()
    {
        var (root, dropdown) = WidgetObject();
        var widget = root.AddComponent<StageIdWidget>();
        widget.DropDown = dropdown;
        List<StageIdWidget.StageIdSelector> stages =
        [
            new(new EntityId(1), "Home"),
            new(new EntityId(2), "Woods"),
        ];
        // The lambda captures the variable, not the list, so the empty list assigned further down
        // is what the next GetStages call receives.
        widget.GetData = (_, done) => done(stages);
        root.SetActive(true);
        Assert.Equal(["Home", "Woods"], dropdown.Options);
        // The first stage counts as picked without anyone touching the dropdown.
        Assert.Equal(stages[0], widget.GetCheatParameterValue());
        stages = [];
        widget.GetStages();
        Assert.Null(widget.GetCheatParameterValue());
    }

    private static (QuestWidget Widget, CheatDropdown Dropdown, List<object?> Asked) Quests()
    {
        var (root, dropdown) = WidgetObject();
        var widget = root.AddComponent<QuestWidget>();
        widget.QuestDropdown = dropdown;
        var asked = new List<object?>();
        widget.GetData = (parameter, done) =>
        {
            // Noting the parameter before answering lets a test count the fetches and see what
            // each one asked for.
            asked.Add(parameter);
            done(
                QuestNames
                    .Select(
                        (name, index) =>
                            new QuestCheatSelector(
                                new QuestText
                                {
                                    EntityId = new EntityId((uint)index + 1),
                                    StringValue = name,
                                }
                            )
                    )
                    .ToList()
            );
        };
        root.SetActive(true);
        return (widget, dropdown, asked);
    }

    private static (SceneObject Root, CheatDropdown Dropdown) WidgetObject()
    {
        var root = new SceneObject("Widget");
        // The root must be inactive before a widget is added, otherwise the widget could start
        // fetching while its dropdown and GetData are still unset.
        root.SetActive(false);
        var dropdown = new SceneObject("Choice", root).AddComponent<CheatDropdown>();
        return (root, dropdown);
    }
}
