namespace Brindor.Design.Stages;

/// <summary>Ids that the rules look up across all stages must be unique across all stages.</summary>
/// <remarks>Loading does not test this, and a key that stands twice answers with whichever record was indexed last.</remarks>
public static class StageIdCheck
{
    public static IReadOnlyList<string> Run(IEnumerable<StageBuild> stages)
    {
        ArgumentNullException.ThrowIfNull(stages);
        var builds = stages.ToList();
        var problems = new List<string>();
        Repeats(builds.Select(build => build.Config.StageId.Id), "stage", problems);
        Repeats(
            builds.SelectMany(build =>
                build
                    .Config.ZoneTypeConfigs.Select(type => type.EntityId.Id)
                    .Concat(build.Config.StageMarkers.Select(marker => marker.Entity.Id))
            ),
            "entity",
            problems
        );
        Repeats(
            builds.SelectMany(build => build.Config.StageUnveilGroups.Select(area => area.Id.Id)),
            "area",
            problems
        );
        return problems;
    }

    private static void Repeats(IEnumerable<uint> ids, string what, List<string> problems)
    {
        foreach (var twice in ids.GroupBy(id => id).Where(group => group.Count() > 1))
            problems.Add($"The {what} id {twice.Key} is used by more than one stage or record");
    }
}
