using System.Numerics;
using Tavrik.Engine.Core;

namespace Tavrik.Engine.UI;

/// <summary>
/// What a pointer event knows, positions in canvas units of the canvas that was hit. The event system reuses one
/// instance per pointer, so a handler must copy what it wants to keep.
/// </summary>
public sealed class UiPointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer when it went down.</summary>
    public GameObject? PressedObject { get; internal set; }

    public Canvas? Canvas { get; internal set; }

    /// <summary>True for presses made through <see cref="UiEventSystem.SimulatePointerDown"/> (keys, pads, tests).</summary>
    public bool IsSimulated { get; internal set; }
}
