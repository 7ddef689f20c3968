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
public sealed class DemonLibrary(Log log)
{
    private readonly Dictionary<(int Theme, string Kind), Prefab?> _templates = [];
    private readonly DemonRoster _roster = DemonCatalog.Load(log);
    private readonly AnimatorController _controller = DemonAnimatorBuilder.Build();

    // Split once for every demon; empty lines stay, so a name draw is the same as over the file's lines.
    private readonly string[] _names = ContentCatalog.ReadText(DemonCatalog.NamesFileName).Split(['\n', '\r']);

    /// <summary>The template of a kind (or "Boss") in a theme; null, logged once, when there is no such demon.</summary>
    public Prefab? Template(int themeIndex, string kind)
    {
        var key = (themeIndex, kind.ToUpperInvariant());
        if (!_templates.TryGetValue(key, out var template))
        {
            var blueprint = _roster.Blueprint(themeIndex, kind, log);
            template = blueprint is null ? null : new Prefab(
                "Demon" + (themeIndex + 1).ToString(CultureInfo.InvariantCulture) + "_" + blueprint.Kind,
                world => DemonTemplateBuilder.Build(world, blueprint, _controller, _names));
            _templates[key] = template;
        }

        return template;
    }
}
