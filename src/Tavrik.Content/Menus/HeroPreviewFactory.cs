using Tavrik.Engine.Core;

namespace Tavrik.Content.Menus;

/// <summary>Builds the 3D preview model of one hero for the hero page.</summary>
public delegate GameObject HeroPreviewFactory(World world, int heroIndex);
