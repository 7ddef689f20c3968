using Tavrik.Engine.Core;

namespace Tavrik.Game.Items;

/// <summary>Marks the child of a unit's weapon bone where its projectiles start.</summary>
public sealed class ProjectileSpawnPos : Component
{
}
