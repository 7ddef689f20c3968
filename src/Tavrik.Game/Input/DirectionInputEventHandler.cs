using System.Numerics;

namespace Tavrik.Game.Input;

/// <summary>A listener of the direction stream: a unit vector or zero, and whether a direction was double-tapped.</summary>
public delegate void DirectionInputEventHandler(Vector2 dir, bool doubleTapActive);
