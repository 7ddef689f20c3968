/*
 * Shares the tag strings that World's tag searches compare exactly.
 */
namespace Tavrik.Engine.Core;

public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string MainCamera = "MainCamera";
}
