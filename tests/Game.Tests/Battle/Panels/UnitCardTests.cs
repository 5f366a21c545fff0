/*
 * Checks what a unit card shows when it is filled for deployment or for healing, and when its
 * troop count changes. Card() wires a minimal card and hands back its count label, so the tests
 * can read the displayed number directly.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Battle.Panels;

/// <summary>A unit card: the troops it counts, when it shows and how an unplaceable one looks.</summary>
public sealed class UnitCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Shared by the tests and only read by them; a full squad is 6.
    /// </summary>
    private static readonly UnitDefinition Swordsmen = new(
        Key.BAC_PL_Swordsmen,
        new UnitConfig
        {
            UnitData = new UnitData { SquadSize = 6, HealingCostPerUnit = 2 },
        }
    );

    public UnitCardTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_card_without_troops_left_goes_away_and_one_short_of_points_stays_bright_but_grey()
    {
        var (card, count) = Card();
        // A card that cannot be deployed is locked but keeps full alpha, so fading is not how it
        // shows that it is unavailable.
        card.SetDeploymentCardData(null, Swordsmen, 4, 10, null, deployable: false);

        Assert.Equal("4", count.Text);
        Assert.False(card.Interactable);
        Assert.Equal(1, card.CanvasGroup!.Alpha);

        // Reaching 0 deactivates the whole card object, and a later count above 0 brings it back
        // at full alpha.
        card.UpdateAmount(0, animate: false);
        Assert.False(card.SceneObject.ActiveSelf);
        card.UpdateAmount(2, animate: false);
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(1, card.CanvasGroup.Alpha);
    }

    [Fact]
    public void A_healing_card_counts_the_troops_left_and_prices_the_lost_ones()
    {
        var (card, count) = Card();
        // Healing uses its own view slot. Pointing it at the deploy view lets the same count label
        // serve both modes.
        card.HealUnitView = card.DeployUnitView;

        // The count is what survives, 6 - 2 = 4, not the number to heal.
        card.SetHealingCardData(null, 7, Swordsmen, deadUnits: 2, initialSquadSize: 6);

        Assert.Equal("4", count.Text);
        Assert.Equal(7, card.SquadId);
        Assert.False(card.Interactable);
    }

    /// <summary>
    /// Only the canvas group and the count label are attached; the card's other parts stay unset.
    /// </summary>
    private static (UnitCardView Card, Label Count) Card()
    {
        var root = new SceneObject("Card");
        var card = root.AddComponent<UnitCardView>();
        card.CanvasGroup = root.AddComponent<CanvasGroup>();
        var unit = new SceneObject("Unit", root).AddComponent<UnitUiView>();
        unit.UnitSquadSizeText = new SceneObject("Count", unit.SceneObject).AddComponent<Label>();
        card.DeployUnitView = unit;
        return (card, unit.UnitSquadSizeText);
    }
}
