/*
 * Checks the amount and bonus labels of a reward card at two moments after it is shown, once
 * before the count-up begins and once after it has ended.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Modules.StateCharts.Factory;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Progression.RewardScreen;

/// <summary>A boosted reward card shows its bonus and, half a second after its reveal, counts up to it.</summary>
public sealed class RewardCardBoostTests : WidgetTest
{
    [Theory]
    [InlineData(150, "+50%", "15")]
    [InlineData(100, null, "10")]
    public void A_boosted_card_counts_its_amount_up_after_a_pause(
        int percent,
        string? bonus,
        string last
    )
    {
        var card = new SceneObject("Card").AddComponent<ItemRewardItemView>();
        TemplateInjector.Fill(card, Ticks);
        card.Amount = new SceneObject("Amount", card.SceneObject).AddComponent<Label>();
        card.BoostAmount = new SceneObject("Boost", card.SceneObject).AddComponent<Label>();
        card.SetData(Key.Wood, 10, percent);

        card.Show(true);
        // Stops just short of the half second pause, so the unboosted amount must still be
        // showing.
        Host.Step(Frames(0.45f));
        Assert.Equal("10", card.Amount.Text);
        Assert.Equal(bonus, card.BoostAmount.SceneObject.ActiveSelf ? card.BoostAmount.Text : null);

        Host.Step(Frames(0.5f));
        Assert.Equal(last, card.Amount.Text);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The cast rounds down, so the frames never run past the given time and the first check cannot
    /// slip into the count-up.
    /// </summary>
    private static int Frames(float seconds) => (int)(seconds / HeadlessHost.DefaultDeltaTime);
}
