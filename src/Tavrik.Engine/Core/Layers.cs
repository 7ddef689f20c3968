/*
 * Maps layer names to bit indices and combines those into int masks with one bit per layer. An
 * unknown name becomes -1, which yields an empty mask, so GetMask leaves it out without an error.
 */
namespace Tavrik.Engine.Core;

/// <summary>The named collision layers and masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int DestroyableObject = 10;
    public const int Environment = 11;

    /// <summary>
    /// All 32 bits set, so it also covers layers without a name.
    /// </summary>
    public const int AllMask = ~0;

    private static readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal)
    {
        ["Default"] = Default,
        ["Player"] = Player,
        ["Enemy"] = Enemy,
        ["DestroyableObject"] = DestroyableObject,
        ["Environment"] = Environment,
    };

    /// <summary>The layer index of a name, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name) => ByName.TryGetValue(name, out var layer) ? layer : -1;

    public static string LayerToName(int layer)
    {
        foreach (var (name, index) in ByName)
        {
            if (index == layer)
            {
                return name;
            }
        }

        return "";
    }

    /// <summary>
    /// Layer 9 gives 512. The range check matters because C# shifts by the low five bits only, so
    /// -1 would otherwise set bit 31.
    /// </summary>
    public static int MaskOf(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    /// <summary>
    /// Player and Enemy give 256 | 512 = 768.
    /// </summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            mask |= MaskOf(NameToLayer(name));
        }

        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & MaskOf(layer)) != 0;
}
