using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Game.Menus;

/// <summary>The hero page's turntable: dragging anywhere spins the model about its up axis.</summary>
public sealed class RotateObject : Component
{
    /// <summary>Pointer travel in window pixels per unit of horizontal mouse movement.</summary>
    public const float PixelsPerMouseUnit = 10f;

    public float rotateSpeed = 5f;

    public bool isRotating;

    protected override void Update()
    {
        var input = World.Input;
        var pageLive = CharacterSelectionPage.instance.IsAlive();
        if (input.PointerPressed && pageLive)
        {
            isRotating = true;
        }

        if (input.PointerReleased && pageLive)
        {
            isRotating = false;
        }

        if (isRotating)
        {
            var mouseX = input.PointerDelta.X / PixelsPerMouseUnit;
            var degrees = -rotateSpeed * mouseX;
            Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
        }
    }
}
