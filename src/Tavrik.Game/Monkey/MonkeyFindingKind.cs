/*
 * Tells apart the three sources of findings that MonkeyRun reports.
 */
namespace Tavrik.Game.Monkey;

public enum MonkeyFindingKind
{
    ErrorLine,
    Exception,
    LockUp,
}
