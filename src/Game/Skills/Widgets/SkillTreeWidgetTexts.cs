/*
 * Formats progress alike in any culture, so 3 and 5 give "3 / 5".
 */
using System.Globalization;

namespace Brindor.Game.Skills.Widgets;

internal static class SkillTreeWidgetTexts
{
    public static string Progress(int value, int max) =>
        string.Format(CultureInfo.InvariantCulture, "{0} / {1}", value, max);
}
