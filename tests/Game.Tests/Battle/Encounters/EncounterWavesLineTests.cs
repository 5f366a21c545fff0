using Brindor.Design.Shipped;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Encounters;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.WorldObjects.Encounters;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Encounters;

/// <summary>The encounter dialog's waves line, for the wolves of the shipped design.</summary>
public sealed class EncounterWavesLineTests : ShippedWorldFixture
{
    // Only more waves than the threshold show the line; as many as the threshold hide it.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_waves_line_shows_only_for_more_waves_than_the_threshold(
        int thresholdBeyondWaves,
        bool shown
    )
    {
        // The wolves wait in the woods; here they stand on the stage being played.
        var wolves = ShippedDesign
            .LoadConfig()
            .Player.ZoneBattleEncounterConfigs.Single(c => c.EntityId == ShippedIds.Encounter);
        Info.GameDesign!.BattleEncounters.Add(wolves, ShippedIds.Home);
        var waves = wolves.Waves.Count;
        var dialog = new SceneObject("Encounter").AddComponent<EncounterOverviewDialogView>();
        TemplateInjector.Fill(dialog, Info);
        dialog.WavesText = new SceneObject("Waves").AddComponent<Label>();
        dialog.WavesContainer = dialog.WavesText.SceneObject;
        dialog.ShowWavesThreshold = waves + thresholdBeyondWaves;

        dialog.SetInitialData(
            new EncounterOverviewDialogData(ShippedIds.Encounter, Key.WoodsEncounter)
        );

        Assert.Equal(shown, dialog.WavesContainer.ActiveSelf);
        Assert.Equal($"Waves: {waves}", dialog.WavesText.Text);
    }
}
