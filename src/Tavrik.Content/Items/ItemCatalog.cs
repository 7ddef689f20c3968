using Tavrik.Content.Catalog;

namespace Tavrik.Content.Items;

/// <summary>Reads the item file.</summary>
public static class ItemCatalog
{
    public const string FileName = "items.json";

    private static readonly Lazy<Checked<ItemDefinitions>> Authored = new(() => ContentCatalog.Read<ItemDefinitions>(FileName));

    public static ItemDefinitions Default => Authored.Value.Value;

    /// <summary>Keys of the file that name nothing or are missing; the game logs them once it has a log.</summary>
    public static IReadOnlyList<string> Problems => Authored.Value.Problems;
}
