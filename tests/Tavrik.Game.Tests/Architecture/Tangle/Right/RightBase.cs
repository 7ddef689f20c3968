using Tavrik.Game.Tests.Architecture.Tangle.Left;

namespace Tavrik.Game.Tests.Architecture.Tangle.Right;

/// <summary>The other half: reaches back only through a generic argument inside a method body.</summary>
public class RightBase
{
    public static int EmptyCount() => new List<LeftSide>().Count;
}
