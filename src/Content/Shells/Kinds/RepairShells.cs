using Brindor.Content.Models.Buildings;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Scenes;
using Brindor.Game.Production.Repair;
using Brindor.Game.Views.Buildings;
using Brindor.Game.World.Templates;

namespace Brindor.Content.Shells.Kinds;

/// <summary>Things found broken in the world, which the player repairs for a price and then uses.</summary>
public static class RepairShells
{
    /// <summary>Broken, a tap offers its repair; repaired, a tap shows the weather forecast.</summary>
    public static BaseStateChart WeatherVane(ShellTree s) =>
        s.View(view =>
            s.WhileExists(
                s.Blocking(
                    s.Add<RepairableSiteStateChart>(t =>
                    {
                        t.View = view;
                        t.Broken = s.Tap(
                            s.Add<OpenRepairPanelStateChart>(o =>
                                o.RepairPanelType = s.Services.Screens?.RepairPanelUi
                            )
                        );
                        t.Repaired = s.Tap(s.OpenScreen(s.Services.Screens?.WeatherForecastUi));
                    })
                )
            )
        );

    /// <summary>The vane's post, with the vane atop once repaired, or its fallen arrow and a ladder until then.</summary>
    public static SceneObject WeatherVaneVisual(VisualKit v)
    {
        ArgumentNullException.ThrowIfNull(v);
        var root = v.Model(Yard.WeatherVanePost());
        var ready = new SceneObject("Ready", root);
        v.Materials.Place(Yard.WeatherVaneTop(), default, parent: ready);
        var repair = new SceneObject("Repair", root);
        v.Materials.Place(Yard.WeatherVaneFallen(), default, parent: repair);
        var site = root.AddComponent<RepairableSiteView>();
        site.ReadyProps = ready;
        site.RepairProps = repair;
        // Until the shell says which, the vane shows as found.
        ready.SetActive(false);
        return root;
    }
}
