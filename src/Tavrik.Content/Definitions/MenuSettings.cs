using Tavrik.Game.Input;
using Tavrik.Game.Menus;

namespace Tavrik.Content.Definitions;

/// <summary>Authored front-end settings: addresses, story timing, level rewards and key navigation timing.</summary>
public sealed record MenuSettings(MenuUrls Urls, StorySettings Story, ResultSettings Results, MenuNavigationTuning Navigation);
