using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Tuning;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Game.Enemies;

namespace Tavrik.Content.Enemies;

/// <summary>Everything one demon template is built from, worked out for its theme.</summary>
/// <param name="Name">The boss's name; empty for a normal demon, which draws one from the names list.</param>
/// <param name="Parts">Shapes by bone name, the kind's and a boss's own.</param>
public sealed record DemonBlueprint(
    string Kind,
    string Name,
    EnemyActions.EnemyType Type,
    float Scale,
    float Radius,
    float Health,
    DemonAiTuning Ai,
    IReadOnlyList<AttackTuning> Attacks,
    IReadOnlyList<KeyValuePair<string, IReadOnlyList<ShapePart>>> Parts,
    NamedColors Colors);
