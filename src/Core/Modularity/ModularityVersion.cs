namespace Brindor.Core.Modularity;

/// <summary>The generations of the module registry; a module names the one it was written for.</summary>
public enum ModularityVersion
{
    Alder = 0,
    Birch = 1,
    Cedar = 2,
    Dogwood = 3,
    Elm = 4,
}
