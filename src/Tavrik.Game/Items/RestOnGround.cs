using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;

namespace Tavrik.Game.Items;

/// <summary>
/// Lets an item with a trigger body fall and come to rest on the ground, so a hero walking over it never shoves it
/// along; tossed up (its body given an upward speed), it flies again until it lands.
/// </summary>
public sealed class RestOnGround : Component
{
    /// <summary>How far above its feet the item looks for the ground, so a fast fall never tunnels through.</summary>
    public const float ProbeLift = 0.5f;

    public int GroundLayerMask = Layers.MaskOf(Layers.Environment);

    private Rigidbody? _body;

    protected override void Start() => _body = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (_body is null)
        {
            return;
        }

        var velocity = _body.Velocity;
        if (velocity.Y > 0f)
        {
            _body.UseGravity = true;
            return;
        }

        var position = Transform.Position;
        var reach = ProbeLift + (-velocity.Y * Time.FixedDeltaTime) + 0.01f;
        if (World.Physics.Raycast(position + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY, reach, out var hit, GroundLayerMask))
        {
            _body.UseGravity = false;
            _body.Velocity = Vector3.Zero;
            Transform.Position = position with { Y = hit.Point.Y };
        }
        else
        {
            _body.UseGravity = true;
        }
    }
}
