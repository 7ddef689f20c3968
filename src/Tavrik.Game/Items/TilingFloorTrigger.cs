using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Combat;

namespace Tavrik.Game.Items;

/// <summary>Moves a floor piece ahead when something walks over its trigger, so the floor never runs out.</summary>
public sealed class TilingFloorTrigger : Component, ITriggerListener
{
    public float MoveOffset;
    public DIRECTION MoveDirection = DIRECTION.Right;
    public GameObject? ObjectToMove;

    public void OnTriggerEnter(Collider other)
    {
        if (ObjectToMove.IsAlive())
        {
            ObjectToMove.Transform.Position += Vector3.UnitX * MoveOffset * (float)MoveDirection;
        }
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
