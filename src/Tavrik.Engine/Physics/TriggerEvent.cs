namespace Tavrik.Engine.Physics;

/// <summary>A trigger contact that began or ended, waiting to be told to both sides.</summary>
internal readonly record struct TriggerEvent(Collider First, Collider Second, bool IsEnter);
