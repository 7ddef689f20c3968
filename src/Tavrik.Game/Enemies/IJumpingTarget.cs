namespace Tavrik.Game.Enemies;

/// <summary>The hero as an enemy sees it before an attack: some enemies let a jumping hero pass.</summary>
public interface IJumpingTarget
{
    bool IsJumping { get; }
}
