using Brindor.Engine.Animation;

namespace Brindor.Game.Views.Collectables;

/// <summary>Gives clip states the short names content addresses them by.</summary>
internal static class ClipStateNames
{
    private const char ModelSeparator = '@';

    /// <summary>"Model@Shake" becomes "Shake"; a clip name without the separator is kept whole.</summary>
    public static void Shorten(ClipPlayer animation)
    {
        foreach (var state in animation.States)
        {
            var name = state.Clip.Name;
            var cut = name.LastIndexOf(ModelSeparator);
            var shortName = cut < 0 ? name : name[(cut + 1)..];
            if (shortName.Length > 0)
                state.Name = shortName;
        }
    }
}
