/*
 * Tells Tween which value of its target to read and write.
 */
namespace Tavrik.Engine.UI;

internal enum TweenProperty
{
    Scale,
    LocalPosition,
    Rotation,
    AnchoredPosition,
    SizeDelta,
    Alpha,
    Value,
}
