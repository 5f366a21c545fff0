using Brindor.Modules.Services.Base;

namespace Brindor.Game.UI.Hud;

/// <summary>Opens the generic popup when the hub asks for it.</summary>
public interface IUiGenericPopupService : IBaseService;
