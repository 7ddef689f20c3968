using Tavrik.Game.Tests.Architecture.Tangle.Right;

namespace Tavrik.Game.Tests.Architecture.Tangle.Left;

/// <summary>Half of a deliberate namespace cycle: reaches the other half through its base type only.</summary>
public sealed class LeftSide : RightBase;
