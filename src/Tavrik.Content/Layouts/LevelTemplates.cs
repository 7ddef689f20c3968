using System.Globalization;
using Tavrik.Content.Enemies;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Game.Progress;

namespace Tavrik.Content.Layouts;

/// <summary>The 55 level templates a theme scene's level manager holds, built from the layout files.</summary>
public sealed class LevelTemplates
{
    private readonly Prefab?[] _templates = new Prefab?[LevelNumbering.LevelCount];

    public LevelTemplates(DemonLibrary demons, Log log)
    {
        for (var theme = 0; theme < LevelNumbering.ThemeCount; theme++)
        {
            var layouts = LevelCatalog.Load(theme, log);
            if (layouts.Count != LevelNumbering.LevelsPerTheme && layouts.Count > 0)
            {
                log.Error($"{LevelCatalog.FileName(theme)}: {layouts.Count} levels for {LevelNumbering.LevelsPerTheme} places");
            }

            for (var i = 0; i < Math.Min(layouts.Count, LevelNumbering.LevelsPerTheme); i++)
            {
                if (layouts[i] is { } layout)
                {
                    var themeIndex = theme;
                    var number = LevelNumbering.LevelNumber(theme, i + 1);
                    _templates[number - 1] = new Prefab(
                        "Level" + number.ToString(CultureInfo.InvariantCulture),
                        world => LevelBuilder.Build(world, themeIndex, number, layout, demons));
                }
            }
        }
    }

    /// <summary>Level n (1 to 55) in the order the level manager lists them; null where no layout could be read.</summary>
    public IReadOnlyList<Prefab?> All => _templates;
}
