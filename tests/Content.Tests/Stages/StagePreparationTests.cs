using System.Runtime.CompilerServices;
using Brindor.Content.Models.Island;
using Brindor.Content.Stages;
using Brindor.Engine.Hosting;

namespace Brindor.Content.Tests.Stages;

[Collection(ProcessStatics.Name)]
public sealed class StagePreparationTests
{
    // Collections tried while the worker that prepares a stage may still hold it.
    private const int MostCollections = 100;
    private const int MillisecondsBetweenCollections = 50;

    [Fact]
    public void Ending_a_game_lets_go_of_what_it_prepared_for_stages_it_never_built()
    {
        EngineContext.Begin();
        var prepared = PrepareEveryStage();

        EngineContext.Begin();
        for (var tries = 0; prepared.Any(look => look.IsAlive) && tries < MostCollections; tries++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(MillisecondsBetweenCollections);
        }

        Assert.DoesNotContain(prepared, look => look.IsAlive);
    }

    // As a start does: every stage's island and ground are worked out ahead, whether or not it is visited.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PrepareEveryStage()
    {
        var looks = StageContent.Looks();
        foreach (var look in looks)
        {
            IslandModel.Prepare(look.Shape);
            StageGround.Prepare(look);
        }
        return [.. looks.Select(look => new WeakReference(look))];
    }
}
