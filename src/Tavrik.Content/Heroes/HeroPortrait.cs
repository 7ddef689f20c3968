using System.Globalization;

namespace Tavrik.Content.Heroes;

/// <summary>The sprite key of a hero's round portrait badge (the desktop paints it in the hero's colours).</summary>
public static class HeroPortrait
{
    public const string KeyPrefix = "portrait_";

    public static string SpriteFor(int heroIndex) => KeyPrefix + heroIndex.ToString(CultureInfo.InvariantCulture);
}
