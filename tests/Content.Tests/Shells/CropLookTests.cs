using Brindor.Content.Shells.Crops;
using Brindor.Design.Shipped;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;

namespace Brindor.Content.Tests.Shells;

/// <summary>The farm plots find a crop's look by its key, so a model named otherwise leaves the crop unseen.</summary>
public sealed class CropLookTests
{
    [Fact]
    public void Every_crop_the_design_grows_has_its_look_and_nothing_else_is_taken_for_one()
    {
        var crops = PlayedDesign
            .Shipped.Catalogue.Where(entry => entry.Groups.Contains(Group.Crops))
            .Select(entry => entry.Key);

        Assert.Equal(crops.Order(), CropCatalogue.Types.Order());
    }
}
