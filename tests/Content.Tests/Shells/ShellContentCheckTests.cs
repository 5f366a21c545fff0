/*
 * Runs ShellContentCheck over the shipped content, which must give no problems, and over copies
 * with something removed or broken, which must give exactly the expected messages. Some tests call
 * Run with hand-picked lists; the rule tests find one rule by its class name and give it the
 * result of ShippedContent. There the fault strings in RuleFaults select the case to break, so the
 * two have to be changed together. Shells, icons and texts are copied into new collections before
 * anything is removed, which leaves the shipped catalogues whole for the next test.
 */
using Brindor.Content.Icons;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Checks;
using Brindor.Content.Shells.Kinds;
using Brindor.Engine.Hosting;
using Brindor.Game.World.Templates.Clickables;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Tests.Shells;

/// <summary>The content-side check finds types without a shell or icon, twin shells and shells that would hang loading.</summary>
public sealed class ShellContentCheckTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ShellContentCheckTests() => _host.Step();

    [Fact]
    public void The_shipped_content_has_a_shell_visual_and_icon_for_every_placeable_type()
    {
        var problems = ShellContentCheck.Run();
        // The joined list is the failure message, so one run shows all the problems instead of
        // only their number.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// The first value picks what is taken away, the second is the one problem that must follow.
    /// </summary>
    public static TheoryData<string, string> Missing =>
        new()
        {
            { "shell", "OakTree can be placed but has no shell or visual" },
            { "icon", "OakTree can be placed but has no icon" },
            { "name", "OakTree has no text OakTree.name" },
            { "description", "OakTree can be tapped but has no text OakTree.description" },
        };

    [Theory]
    [MemberData(nameof(Missing))]
    public void The_shipped_content_without_the_oaks_shell_icon_or_text_fails_naming_the_oak(
        string missing,
        string named
    )
    {
        var placeable = ShellContentCheck.ShippedPlaceable();
        var shells = WorldObjectShells.All.ToList();
        var icons = IconCatalogue.Types.ToList();
        var texts = ShellContentCheck.ShippedTexts().ToHashSet();
        // Guards the premise: were the oak no longer placeable, removing its parts could go
        // unnoticed, and the failure would seem to lie in the check.
        Assert.Contains(Key.OakTree, placeable);
        // The switch is used for its removals, and the counts they return are discarded. The
        // description falls to the last arm, so a new row in Missing needs an arm of its own or it
        // would remove the description as well.
        _ = missing switch
        {
            "shell" => shells.RemoveAll(entry => entry.Type == Key.OakTree),
            "icon" => icons.RemoveAll(type => type == Key.OakTree),
            "name" => texts.RemoveWhere(key => key == "OakTree.name"),
            _ => texts.RemoveWhere(key => key == "OakTree.description"),
        };

        var problems = ShellContentCheck.Run(placeable, shells, icons, texts);

        // Compares the whole list, so a second problem caused by the same removal would fail too.
        Assert.Equal([named], problems);
    }

    // Each rule's own failing case: the shipped content with one thing taken away or broken.
    public static TheoryData<string, string, string> RuleFaults =>
        new()
        {
            { "TwinShells", "second oak shell", "OakTree has more than one shell" },
            {
                "PlaceableWithoutShell",
                "no oak shell",
                "OakTree can be placed but has no shell or visual"
            },
            { "PlaceableWithoutIcon", "no oak icon", "OakTree can be placed but has no icon" },
            {
                "GrantedWithoutIcon",
                "no bread icon",
                "Bread can be given to the player but has no icon"
            },
            { "MissingNames", "no oak name", "OakTree has no text OakTree.name" },
            {
                "MissingNames",
                "no swordsmen name",
                "BAC_PL_Swordsmen has no text BAC_PL_Swordsmen.name"
            },
            {
                "MissingDescriptions",
                "no oak description",
                "OakTree can be tapped but has no text OakTree.description"
            },
            {
                "GrantedWithoutDescription",
                "no wheat description",
                "Wheat can be given to the player but has no text Wheat.description"
            },
            {
                "HiddenShells",
                "oak never shown",
                "The shell of OakTree has a branch that never opens its view gate"
            },
            {
                "UnsetTemplateParts",
                "oak lock without its locked branch",
                "The shell of OakTree leaves UnlockedChoiceStateChart.IsLockedStateChart unset"
            },
            {
                "UnsetTemplateParts",
                "oak tap without its child",
                "The shell of OakTree leaves ClickableStateChart.ClickedStateChart unset"
            },
        };

    [Theory]
    [MemberData(nameof(RuleFaults))]
    public void Each_rule_passes_the_shipped_content_and_names_its_own_fault(
        string rule,
        string fault,
        string named
    )
    {
        // Single throws when no rule, or more than one, has this class name, so renaming a rule
        // means renaming its rows in RuleFaults.
        var check = ShellContentCheck.Rules.Single(candidate => candidate.GetType().Name == rule);

        // Null matches no case in ShippedContent, so the rule first sees unbroken content. Only
        // this rule is run, so whatever other rules would say about the same fault does not
        // matter.
        Assert.Empty(check.Check(ShippedContent(null)));
        Assert.Equal([named], check.Check(ShippedContent(fault)));
    }

    /// <summary>
    /// Compares the two sets of names in sorted order. The eleven rows reduce to nine names, since
    /// MissingNames and UnsetTemplateParts have two rows each; a rule added without a row makes the
    /// lists differ.
    /// </summary>
    [Fact]
    public void Every_rule_has_a_failing_case_of_its_own() =>
        Assert.Equal(
            ShellContentCheck.Rules.Select(rule => rule.GetType().Name).Order(),
            RuleFaults.Select(row => (string)row[0]).Distinct().Order()
        );

    [Fact]
    public void A_good_the_design_gives_without_its_icon_and_name_is_named()
    {
        var granted = ShellContentCheck.ShippedGranted();
        var texts = ShellContentCheck.ShippedTexts().ToHashSet();
        Assert.Contains(Key.Bread, granted);
        texts.Remove("Bread.name");

        // No placeable types and no shells are passed, so the oak and its like stay out of the
        // result and only the granted goods are judged.
        var problems = ShellContentCheck.Run(
            [],
            [],
            IconCatalogue.Types.Where(type => type != Key.Bread),
            texts,
            granted
        );

        // The order counts as well: the missing icon is reported before the missing text.
        Assert.Equal(
            ["Bread can be given to the player but has no icon", "Bread has no text Bread.name"],
            problems
        );
    }

    [Fact]
    public void A_type_without_shell_or_icon_a_second_shell_and_a_tree_that_never_shows_are_each_named()
    {
        var oak = WorldObjectShells.All.Single(entry => entry.Type == Key.OakTree);
        // Taps and collects, but never loads a visual: the stage would wait on it for ever.
        var hanging = oak with
        {
            Type = Key.Boulder,
            Tree = s => s.Tap(s.Collect()),
        };

        // The oak is listed twice, the bench has neither shell nor icon, and the boulder has both
        // but its tree never loads a visual. That makes one, two and one problems, four in all.
        var problems = ShellContentCheck.Run(
            [Key.OakTree, Key.Boulder, Key.Bench],
            [oak, oak, hanging],
            [Key.OakTree, Key.Boulder]
        );

        Assert.Equal(
            [
                "OakTree has more than one shell",
                "Bench can be placed but has no shell or visual",
                "Bench can be placed but has no icon",
                "The shell of Boulder has a branch that never opens its view gate",
            ],
            problems
        );
    }

    /// <summary>
    /// One branch that shows must not excuse the other: the unlocked branch is the totem's own
    /// tree, while the locked one only taps and collects. With nothing placeable and no icons
    /// passed, the single problem has to come from the shell itself.
    /// </summary>
    [Fact]
    public void A_choice_with_one_branch_that_never_shows_is_found()
    {
        var totem = WorldObjectShells.All.Single(entry => entry.Type == Key.StoneTotem);
        var halfShown = totem with
        {
            Tree = s =>
                s.Add<Game.WorldObjects.Locks.UnlockedChoiceStateChart>(t =>
                {
                    t.IsUnlockedStateChart = ObstacleShells.Totem(s);
                    t.IsLockedStateChart = s.Tap(s.Collect());
                }),
        };

        Assert.Single(ShellContentCheck.Run([], [halfShown], []));
    }

    /// <summary>
    /// Builds new shipped content and applies one named fault; null leaves it whole. A string
    /// without a case also changes nothing, so a mistyped row in RuleFaults fails because its
    /// expected problem never appears.
    /// </summary>
    private static ShellContent ShippedContent(string? fault)
    {
        var shells = WorldObjectShells.All.ToList();
        var icons = IconCatalogue.Types.ToList();
        var texts = ShellContentCheck.ShippedTexts().ToHashSet();
        // Looked up before the switch, as several cases need the entry for its place in the list
        // or as the base of a changed copy.
        var oak = shells.Single(entry => entry.Type == Key.OakTree);
        switch (fault)
        {
            case "second oak shell":
                shells.Add(oak);
                break;
            case "no oak shell":
                shells.Remove(oak);
                break;
            case "no oak icon":
                icons.Remove(Key.OakTree);
                break;
            case "no bread icon":
                icons.Remove(Key.Bread);
                break;
            case "no oak name":
                texts.Remove("OakTree.name");
                break;
            case "no swordsmen name":
                // The healing's gem question names the squad by it.
                texts.Remove("BAC_PL_Swordsmen.name");
                break;
            case "no oak description":
                texts.Remove("OakTree.description");
                break;
            case "no wheat description":
                // A crop's tooltip on the silo shelf and the counters reads it.
                texts.Remove("Wheat.description");
                break;
            case "oak never shown":
                // Taps and collects, but never loads a visual: the stage would wait on it for ever.
                shells[shells.IndexOf(oak)] = oak with
                {
                    Tree = s => s.Tap(s.Collect()),
                };
                break;
            case "oak lock without its locked branch":
                // The changed copy takes the oak's own place, so there is still one oak shell.
                // View wraps the choice, leaving the unset locked branch as the thing to find.
                shells[shells.IndexOf(oak)] = oak with
                {
                    Tree = s =>
                        s.View(
                            s.Add<Game.WorldObjects.Locks.UnlockedChoiceStateChart>(t =>
                                t.IsUnlockedStateChart = s.Collect()
                            )
                        ),
                };
                break;
            case "oak tap without its child":
                // Shown, then waits for a tap that would have nothing to run.
                shells[shells.IndexOf(oak)] = oak with
                {
                    Tree = s => s.View(s.Add<ClickableStateChart>()),
                };
                break;
        }
        // Content is given no units in this call, so the shipped ones are set on the copy that the
        // with expression makes.
        return ShellContentCheck.Content(
            ShellContentCheck.ShippedPlaceable(),
            shells,
            icons,
            texts,
            ShellContentCheck.ShippedGranted()
        ) with
        {
            Units = ShellContentCheck.ShippedUnits(),
        };
    }

    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }
}
