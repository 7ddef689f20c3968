using Tavrik.Engine.Core;

namespace Tavrik.Engine.Physics;

public static class PhysicsWorldExtensions
{
    extension(World world)
    {
        /// <summary>The world's physics (created on first use), for queries: <c>World.Physics.Raycast(...)</c>.</summary>
        public PhysicsWorld Physics => PhysicsWorld.Of(world);
    }
}
