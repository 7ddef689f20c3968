using System.Globalization;
using Tavrik.Content.Catalog;
using Tavrik.Content.Enemies.Animation;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;

namespace Tavrik.Content.Enemies;

/// <summary>
/// One world's demons: the shared controller, the roster and a template per theme and kind, made when a level
/// first asks for it.
/// </summary>
public sealed class DemonLibrary
{
    private readonly Dictionary<(int Theme, string Kind), Prefab?> _templates = [];
    private readonly Log _log;

    public DemonLibrary(Log log)
        : this(DemonCatalog.Load(log), log)
    {
    }

    public DemonLibrary(DemonRoster roster, Log log)
    {
        _log = log;
        Roster = roster;
        Controller = DemonAnimatorBuilder.Build();
        Names = ContentData.ReadText(DemonCatalog.NamesFileName);
    }

    public AnimatorController Controller { get; }

    public DemonRoster Roster { get; }

    /// <summary>The names list normal demons draw from, one per line.</summary>
    public string Names { get; }

    /// <summary>The template of a kind (or "Boss") in a theme; null, logged once, when there is no such demon.</summary>
    public Prefab? Template(int themeIndex, string kind)
    {
        var key = (themeIndex, kind.ToUpperInvariant());
        if (!_templates.TryGetValue(key, out var template))
        {
            var blueprint = Roster.Blueprint(themeIndex, kind, _log);
            template = blueprint is null ? null : new Prefab(
                "Demon" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture) + "_" + blueprint.Kind,
                world => DemonTemplateBuilder.Build(world, blueprint, Controller, Names));
            _templates[key] = template;
        }

        return template;
    }
}
