using System.Collections;
using Brindor.Engine.Assets;

namespace Brindor.Game.AppFlow.Diagnostics;

/// <summary>One step of a scripted run through the tutorial, as a routine the runner waits for.</summary>
public abstract class BaseIntegrationTestAction : DataAsset
{
    public abstract IEnumerator Execute();
}
