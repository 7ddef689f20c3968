using Tavrik.Engine.Animation;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>Every demon attack: the trigger an attack record names and the clip it plays (a hit frame, then "Ready").</summary>
public static class DemonMoves
{
    public const string Swipe = "Swipe";
    public const string Backhand = "Backhand";
    public const string Lunge = "Lunge";
    public const string Pounce = "Pounce";
    public const string Headbutt = "Headbutt";
    public const string TailWhip = "TailWhip";
    public const string Smash = "Smash";
    public const string Ram = "Ram";

    public static IReadOnlyList<(string Trigger, Func<AnimationClip> Clip)> All { get; } =
    [
        (Swipe, ClawClips.Swipe),
        (Backhand, ClawClips.Backhand),
        (Lunge, ClawClips.Lunge),
        (Pounce, ClawClips.Pounce),
        (Headbutt, BodyBlowClips.Headbutt),
        (TailWhip, BodyBlowClips.TailWhip),
        (Smash, BodyBlowClips.Smash),
        (Ram, BodyBlowClips.Ram),
    ];
}
