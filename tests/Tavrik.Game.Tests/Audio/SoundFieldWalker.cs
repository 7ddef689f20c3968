/*
 * Reads the public fields of components by reflection and gathers the sound names in them, each
 * with the path of the field that holds it. WalkWorld starts from the objects in the world, and
 * Walk follows nested game records and lists, putting each Prefab it meets in a queue. The queue
 * is then emptied by building each template into the same world and walking the objects that
 * appear, which may queue more. Found and the two sets of things already met last as long as the
 * walker, so WalkWorld can be called again after another scene is loaded, and adds only what is
 * new.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Tests.Audio;

/// <summary>
/// Collects the sound names authored in content: every string field of a game component (or of a record it holds)
/// named for a sound (hitSFX, useSound, jumpUpVoice, LevelMusic, SFXOnButtonPress, sfx). Templates found in fields are built and walked too.
/// </summary>
internal sealed partial class SoundFieldWalker(World world)
{
    /// <summary>
    /// Keyed by name, so templates that share a name are built once. This also ends the loop in
    /// WalkWorld when a template refers to itself.
    /// </summary>
    private readonly HashSet<string> _builtTemplates = [];
    /// <summary>
    /// Compared by reference, so two records with equal values are both walked, while records that
    /// point at each other do not recurse for ever.
    /// </summary>
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<Prefab> _templates = new();

    public List<(string Field, string Name)> Found { get; } = [];

    /// <summary>
    /// Counts visits, not distinct components: one met again in a later WalkWorld call is counted
    /// again, though Walk returns at once.
    /// </summary>
    public int ComponentsWalked { get; private set; }

    /// <summary>Walks every object now in the world, then every template reached from them, until none is new.</summary>
    public void WalkWorld()
    {
        foreach (var obj in world.Objects.ToList())
        {
            foreach (var component in obj.Components)
            {
                ComponentsWalked++;
                Walk(component, obj.Name);
            }
        }

        while (_templates.TryDequeue(out var template))
        {
            // The count before the build marks where the new objects begin. This relies on the
            // world adding objects at the end of its list.
            var before = world.Objects.Count;
            world.Instantiate(template, default, System.Numerics.Quaternion.Identity);
            foreach (var obj in world.Objects.Skip(before).ToList())
            {
                foreach (var component in obj.Components)
                {
                    ComponentsWalked++;
                    Walk(component, $"{template.Name}/{obj.Name}");
                }
            }
        }
    }

    [GeneratedRegex("^sfx|sfx$|sound$|voice$|music$", RegexOptions.IgnoreCase)]
    private static partial Regex SoundField();

    /// <summary>
    /// Engine objects are ruled out, so a field that refers to one is not followed from its holder.
    /// </summary>
    private static bool IsGameType(Type type) =>
        type.Namespace is { } ns && (ns.StartsWith("Tavrik.Game", StringComparison.Ordinal) || ns == "BrawlerCore") && !typeof(EngineObject).IsAssignableFrom(type);

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is appended for fields declared as
    /// IEnumerable&lt;T&gt;. A collection with no generic element type gives null and is not
    /// walked.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType() : type.GetInterfaces().Append(type).FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GetGenericArguments()[0];

    private void Walk(object holder, string where)
    {
        if (!_seen.Add(holder))
        {
            return;
        }

        foreach (var field in holder.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(holder);
            var label = $"{where}.{field.Name}";
            // The order matters because a string is also an IEnumerable. A string whose field name
            // does not match, or which is empty, falls past the first case and is kept out of the
            // list case by its own test. Null matches no case.
            switch (value)
            {
                case string name when SoundField().IsMatch(field.Name) && name.Length > 0:
                    Found.Add((label, name));
                    break;
                case Prefab template:
                    Enqueue(template);
                    break;
                case IEnumerable items when value is not string && ElementType(field.FieldType) is { } element && (element == typeof(Prefab) || IsGameType(element)):
                    foreach (var item in items)
                    {
                        // Items carry the label of their list with no index, so several names can
                        // be found under one label.
                        Visit(item, label);
                    }

                    break;
                case not null when IsGameType(value.GetType()):
                    Walk(value, label);
                    break;
            }
        }
    }

    private void Visit(object? item, string where)
    {
        if (item is Prefab template)
        {
            Enqueue(template);
        }
        else if (item is not null && IsGameType(item.GetType()))
        {
            Walk(item, where);
        }
    }

    private void Enqueue(Prefab template)
    {
        if (_builtTemplates.Add(template.Name))
        {
            _templates.Enqueue(template);
        }
    }
}
