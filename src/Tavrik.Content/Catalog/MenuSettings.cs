using Tavrik.Game.Menus;

namespace Tavrik.Content.Catalog;

/// <summary>Authored front-end settings: addresses, story timing and level rewards.</summary>
public sealed record MenuSettings(MenuUrls Urls, StorySettings Story, ResultSettings Results);
