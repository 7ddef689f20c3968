namespace Tavrik.Content.Heroes.Animation;

/// <summary>How a locomotion cycle moves: timing, foot path, hip motion and arm swing.</summary>
/// <param name="Period">Seconds for two steps.</param>
/// <param name="Stride">How far a planted foot travels back under the body.</param>
/// <param name="Contact">Share of the cycle each foot is on the ground (below 0.5 gives a flight phase).</param>
/// <param name="Lift">Peak ankle height of the swinging foot above its planted height.</param>
/// <param name="Drop">How far the hips sit below rest.</param>
/// <param name="Bob">Hip rise and fall around <paramref name="Drop"/>.</param>
/// <param name="LowAtMidStance">True for a run (the body compresses on each step), false for a walk (it vaults over the foot).</param>
/// <param name="Lean">Forward lean of the spine in degrees.</param>
/// <param name="ArmSwing">Degrees each upper arm swings forward and back.</param>
/// <param name="Elbow">Elbow bend in degrees (negative folds the forearm up).</param>
public sealed record GaitStyle(
    float Period,
    float Stride,
    float Contact,
    float Lift,
    float Drop,
    float Bob,
    bool LowAtMidStance,
    float Lean,
    float ArmSwing,
    float Elbow);
