using System.Numerics;

namespace Tavrik.Content.Heroes.Animation;

/// <summary>The stances the clips start from and return to; clips vary these with <c>with</c> and the limb helpers.</summary>
public static class HeroPoses
{
    /// <summary>Bladed fighting stance: left side leading, fists up, knees soft.</summary>
    public static readonly HeroPose Guard = HeroPose.Rest
        .Body(new Vector3(0f, -0.05f, 0f), Vector3.Zero, new Vector3(5f, 18f, 0f), new Vector3(-3f, -14f, 0f))
        .ArmL(new Vector3(-50f, 0f, -14f), new Vector3(-100f, 0f, 0f), new Vector3(-10f, 0f, 0f))
        .ArmR(new Vector3(-32f, 0f, 16f), new Vector3(-132f, 0f, 0f), new Vector3(-10f, 0f, 0f))
        .Stance(0.18f, -0.18f);

    /// <summary>The bottom of the idle bounce.</summary>
    public static readonly HeroPose GuardLow = Guard
        .Body(new Vector3(0f, -0.08f, 0f), Vector3.Zero, new Vector3(9f, 16f, 0f), new Vector3(1f, -13f, 0f))
        .ArmL(new Vector3(-46f, 0f, -16f), new Vector3(-104f, 0f, 0f), new Vector3(-12f, 0f, 0f))
        .ArmR(new Vector3(-28f, 0f, 18f), new Vector3(-128f, 0f, 0f), new Vector3(-12f, 0f, 0f))
        .Stance(0.18f, -0.18f);

    /// <summary>Both forearms up in front of the face, chin tucked, weight low.</summary>
    public static readonly HeroPose Block = HeroPose.Rest
        .Body(new Vector3(0f, -0.14f, -0.03f), Vector3.Zero, new Vector3(14f, 8f, 0f), new Vector3(14f, -6f, 0f))
        .ArmL(new Vector3(-62f, 0f, -6f), new Vector3(-118f, 0f, 0f), new Vector3(-20f, 0f, 0f))
        .ArmR(new Vector3(-56f, 0f, 6f), new Vector3(-124f, 0f, 0f), new Vector3(-20f, 0f, 0f))
        .Stance(0.22f, -0.22f);

    /// <summary>A deep knees-bent squat, used for landings and pick-ups.</summary>
    public static HeroPose Squat(float depth, float lean) => HeroPose.Rest
        .Body(new Vector3(0f, -depth, -0.04f), Vector3.Zero, new Vector3(lean, 6f, 0f), new Vector3(-lean * 0.5f, -4f, 0f))
        .ArmL(new Vector3(-30f, 0f, -22f), new Vector3(-60f, 0f, 0f))
        .ArmR(new Vector3(-24f, 0f, 22f), new Vector3(-70f, 0f, 0f))
        .Stance(0.14f, -0.14f);
}
