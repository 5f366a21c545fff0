/*
 * Holds the keys of the battle's UI templates as compile-time constants in nested static classes,
 * so callers name a template by its type path instead of repeating the text. Constants are copied
 * into the assemblies that use them, so those need rebuilding after a value changes.
 */
namespace Brindor.Game.Battle;

/// <summary>The keys of the battle's view templates, nested as the content's folders hold them.</summary>
public static class BattleAssetCatalogue
{
    public static class Content
    {
        public static class UI
        {
            public static class Templates
            {
                public static class Features
                {
                    public static class Battle
                    {
                        public static class Component
                        {
                            public const string Obstacle = "Battle/Ui/Obstacle";
                            public const string UnitSquad = "Battle/Ui/UnitSquad";
                            public const string UnitEntity = "Battle/Ui/UnitEntity";
                            public const string UnitDefaultGraphic = "Battle/Ui/UnitDefaultGraphic";
                        }
                    }
                }
            }
        }
    }
}
