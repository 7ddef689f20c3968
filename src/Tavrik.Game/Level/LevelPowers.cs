using Tavrik.Engine.Core;

namespace Tavrik.Game.Level;

/// <summary>On a level object: which route its mace and power-up buttons take.</summary>
public sealed class LevelPowers : Component
{
    public PowerRoute maceRoute = PowerRoute.Action;

    public PowerRoute powerupRoute = PowerRoute.Button;
}
