using Brindor.Game.Scenery.MicroVegetation;

namespace Brindor.Game.Tests.Scenery.MicroVegetation;

public sealed class PlantDiceTests
{
    private const int Throws = 40;

    // A point's plant must not change with the dice that throw for it: the meadows keep their look.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(88_889_999)]
    [InlineData(-123_456_789)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void One_table_reseeded_throws_what_a_new_generator_of_that_seed_throws(int seed)
    {
        var dice = new PlantDice();
        // Thrown on before, as a patch's dice are when they reach the next point.
        dice.Seed(seed ^ 0x5A5A);
        dice.Range(0, 1);
        dice.Seed(seed);
        var random = new Random(seed);
        for (var i = 0; i < Throws; i++)
        {
            if (i % 3 == 0)
                Assert.Equal(random.Next(7), dice.Below(7));
            else
                Assert.Equal(-2 + 5 * random.NextSingle(), dice.Range(-2, 3));
        }
    }
}
