namespace Tavrik.Game.Items;

/// <summary>What wears a carried weapon down.</summary>
public enum DEGENERATETYPE
{
    DEGENERATEONUSE = 0,
    DEGENERATEONHIT = 1,
}
