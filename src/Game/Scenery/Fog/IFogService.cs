using Brindor.Modules.Services.Base;

namespace Brindor.Game.Scenery.Fog;

/// <summary>The stage's fog, cleared as groups are unveiled.</summary>
public interface IFogService : IBaseService;
