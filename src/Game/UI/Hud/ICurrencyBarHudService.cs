using Brindor.Modules.Services.Base;

namespace Brindor.Game.UI.Hud;

/// <summary>Replays the currency changes a closed currency bar missed when it opens.</summary>
public interface ICurrencyBarHudService : IBaseService;
