namespace Tavrik.Game.Menus;

/// <summary>The web addresses the menus open; authored as settings.</summary>
public sealed record MenuUrls
{
    public string DeveloperPage { get; init; } = "";

    public string PrivacyPolicy { get; init; } = "";

    public string Facebook { get; init; } = "";

    public string Instagram { get; init; } = "";

    public string Youtube { get; init; } = "";

    /// <summary>The store's product page address; the package identifier is appended.</summary>
    public string StorePagePrefix { get; init; } = "";

    public IReadOnlyList<string> OtherGames { get; init; } = [];
}
