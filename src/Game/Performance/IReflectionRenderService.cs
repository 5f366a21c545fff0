using Brindor.Modules.Services.Base;

namespace Brindor.Game.Performance;

/// <summary>Draws the scene's reflection for the water while it runs.</summary>
public interface IReflectionRenderService : IBaseService;
