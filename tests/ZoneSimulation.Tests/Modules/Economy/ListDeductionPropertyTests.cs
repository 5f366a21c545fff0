/*
 * Tests with random holdings and cost lists that ItemLogic.Deduct treats a list as one unit. A
 * sample fills a new zone, takes a snapshot, runs the deduction and compares a second snapshot
 * with the first. A refusal must leave the amounts as they were; a success must take the summed
 * costs, with shortfalls allowed only when hard currency may be used. Items, the generated
 * holdings and Snapshot share one order, and the checks index by it.
 */
using Brindor.ZoneSimulation.Data;
using CsCheck;
using static Brindor.ZoneSimulation.Tests.Modules.Economy.EconomyZone;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Economy;

public sealed class ListDeductionPropertyTests
{
    // Coupon has no hard-currency price, so a shortfall of it can never be paid.
    private static readonly Key[] Items = [Key.SoftCurrency, Key.HardCurrency, Juice, Coupon];

    public ListDeductionPropertyTests() => LoadCatalogue();

    [Fact]
    public void A_list_is_either_taken_whole_with_its_shortfalls_paid_or_refused_without_any_change()
    {
        // CsCheck ranges include both ends. The four holdings follow the order of Items.
        var holdings = Gen.Int[0, 300].Array[4];
        // The first number is an index into Items, so its upper bound of 3 must grow with that
        // array. Lists may be empty, repeat an item or ask for 0.
        var costs = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 120]).Array[0, 5];
        Gen.Select(holdings, costs, Gen.Bool, Gen.Bool)
            .Sample(
                (held, cost, premium, useHardCurrency) =>
                {
                    // A zone is built inside the sample because CsCheck may run samples in
                    // parallel and state must not leak between them.
                    var zone = new EconomyZone();
                    if (premium)
                    {
                        zone.WithPremium();
                    }
                    zone.Player.SoftCurrency = held[0];
                    // Dividing by 10 keeps the balance between 0 and 30, so that many shortfalls
                    // can't be paid and the refusal path is reached often.
                    zone.Player.HardCurrency = held[1] / 10;
                    zone.Player.StorageContent.AddRange([
                        new(Juice, held[2]),
                        new(Coupon, held[3]),
                    ]);
                    var list = cost.Select(c => new ZoneIntData(Items[c.Item1], c.Item2)).ToList();
                    var before = Snapshot(zone);

                    try
                    {
                        zone.Run(z => z.ItemLogic.Deduct(list, useHardCurrency));
                    }
                    catch (ZoneSimulationException)
                    {
                        return Snapshot(zone).SequenceEqual(before);
                    }
                    var after = Snapshot(zone);
                    // Hard currency is left out of the exact comparison because it also pays for
                    // the shortfalls of other items; it is only required to stay between 0 and its
                    // former balance.
                    return Items
                            .Where(item => item != Key.HardCurrency)
                            .All(item =>
                            {
                                var index = Array.IndexOf(Items, item);
                                // Repeated items are summed: costs of 80 and 70 Juice against 100
                                // held make 150 taken, so the stock must end at 0 and the missing
                                // 50 needs useHardCurrency.
                                var taken = list.Where(c => c.ZoneType == item).Sum(c => c.Value);
                                var enough = taken <= before[index];
                                return after[index] == Math.Max(before[index] - taken, 0)
                                    && (enough || useHardCurrency);
                            })
                        && after[1] >= 0
                        && after[1] <= before[1];
                }
            );
    }

    /// <summary>
    /// The order must match Items, since results are looked up by position and index 1 is read as
    /// hard currency.
    /// </summary>
    private static int[] Snapshot(EconomyZone zone) =>
        [
            zone.Player.SoftCurrency,
            zone.Player.HardCurrency,
            zone.Zone.StorageLogic.GetAmount(Juice),
            zone.Zone.StorageLogic.GetAmount(Coupon),
        ];
}
