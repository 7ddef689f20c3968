using Tavrik.Content.Definitions;
using Tavrik.Content.Heroes.Tuning;

namespace Tavrik.Content.Enemies;

/// <summary>One kind of normal demon: its size, toughness per theme, fighting values, attacks and the parts it is drawn with.</summary>
/// <param name="Scale">Overall size of the shared rig.</param>
/// <param name="Radius">Radius of its body capsule.</param>
/// <param name="Hits">Blows that put it down, one per theme.</param>
/// <param name="Parts">Shapes by bone name; a name ending in ".LR" dresses both sides.</param>
/// <param name="Tint">A colour its skin and belly lean toward, so kinds of one theme tell apart.</param>
/// <param name="TintAmount">How far they lean, 0 to 1.</param>
public sealed record DemonKind(
    string Kind,
    float Scale,
    float Radius,
    IReadOnlyList<int> Hits,
    DemonAiTuning Ai,
    IReadOnlyList<AttackTuning> Attacks,
    IReadOnlyDictionary<string, IReadOnlyList<ShapePart>> Parts,
    string? Tint = null,
    float TintAmount = 0f);
