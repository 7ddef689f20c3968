namespace Tavrik.Content.Catalog;

/// <summary>What a data file holds as written, and the keys in it that name nothing or are missing.</summary>
public sealed record Checked<T>(T Value, IReadOnlyList<string> Problems);
