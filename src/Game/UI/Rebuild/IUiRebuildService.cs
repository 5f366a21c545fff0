using Brindor.Engine.UI.Layout;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.UI.Rebuild;

/// <summary>Rebuilds the layout of registered layout groups at the next fixed step.</summary>
public interface IUiRebuildService : IBaseService
{
    void Register(LayoutGroup layoutGroup);

    void Register(IEnumerable<LayoutGroup> layoutGroups);
}
