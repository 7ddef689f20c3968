using Tavrik.Game.Menus;

namespace Tavrik.Content.Catalog;

/// <summary>Authored front-end settings: addresses and story timing.</summary>
public sealed record MenuSettings(MenuUrls Urls, StorySettings Story);
