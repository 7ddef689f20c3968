using Tavrik.Engine.Core;

namespace Tavrik.Game.Combat;

/// <summary>Raised by every health component when its hit points change; <paramref name="GO"/> is the unit.</summary>
public delegate void OnHealthChange(float percentage, GameObject GO);
