using Tavrik.Content.Definitions;


namespace Tavrik.Content.Enemies;

/// <summary>A theme's boss: a kind made bigger and tougher, with its own name, colours and extra parts.</summary>
/// <param name="Base">The kind it is built on.</param>
/// <param name="Hits">Blows that put it down.</param>
/// <param name="Might">How much harder than the kind it hits.</param>
public sealed record DemonBoss(
    string Name,
    string Base,
    float Scale,
    int Hits,
    float Might = 1.3f,
    DemonColors? Colors = null,
    DemonAiTuning? Ai = null,
    IReadOnlyDictionary<string, IReadOnlyList<ShapePart>>? Parts = null);
