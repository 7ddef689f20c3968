using System.Numerics;
using Tavrik.Content.Heroes.Animation;

namespace Tavrik.Content.Enemies.Animation;

/// <summary>The demon stances the clips start from and return to, on the heroes' pose helpers.</summary>
public static class DemonPoses
{
    /// <summary>A predator's crouch: hunched, head up, claws forward, knees wide and bent.</summary>
    public static readonly HeroPose Crouch = HeroPose.Rest
        .Body(new Vector3(0f, -0.14f, 0f), new Vector3(10f, 0f, 0f), new Vector3(24f, 0f, 0f), new Vector3(-30f, 0f, 0f))
        .ArmL(new Vector3(-40f, 0f, -20f), new Vector3(-50f, 0f, 0f), new Vector3(-20f, 0f, 0f))
        .ArmR(new Vector3(-32f, 0f, 22f), new Vector3(-56f, 0f, 0f), new Vector3(-20f, 0f, 0f))
        .Stance(0.2f, -0.22f);

    /// <summary>The bottom of the idle breath.</summary>
    public static readonly HeroPose CrouchLow = HeroPose.Rest
        .Body(new Vector3(0f, -0.18f, 0f), new Vector3(12f, 0f, 0f), new Vector3(28f, 0f, 0f), new Vector3(-33f, 0f, 0f))
        .ArmL(new Vector3(-34f, 0f, -22f), new Vector3(-56f, 0f, 0f), new Vector3(-24f, 0f, 0f))
        .ArmR(new Vector3(-27f, 0f, 24f), new Vector3(-60f, 0f, 0f), new Vector3(-24f, 0f, 0f))
        .Stance(0.2f, -0.22f);

    /// <summary>Flat on the back, limbs sprawled, as a knockdown and a death leave it.</summary>
    public static readonly HeroPose Lying = HeroPose.Rest
        .Body(new Vector3(0f, -0.82f, -0.55f), new Vector3(-88f, 0f, 0f), new Vector3(-4f, 0f, 0f), new Vector3(-10f, 14f, 0f))
        .ArmL(new Vector3(-150f, 0f, -55f), new Vector3(-12f, 0f, 0f))
        .ArmR(new Vector3(-140f, 0f, 62f), new Vector3(-24f, 0f, 0f))
        .LegL(new Vector3(-14f, 0f, -6f), new Vector3(26f, 0f, 0f), new Vector3(-20f, 0f, 0f))
        .LegR(new Vector3(-30f, 0f, 8f), new Vector3(50f, 0f, 0f), new Vector3(-10f, 0f, 0f));
}
