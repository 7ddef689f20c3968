namespace Tavrik.Content.Heroes;

/// <summary>Bone names of the hero rig; clips key these and the combat code finds <see cref="WeaponBone"/>.</summary>
public static class HeroBones
{
    public const string Armature = "Armature";
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string FootL = "Foot.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";
    public const string FootR = "Foot.R";

    /// <summary>Carries picked-up weapons and marks where projectiles start.</summary>
    public const string WeaponBone = "weaponBone";

    /// <summary>The mace's mount on the back; the mace attack pulls it into the right hand.</summary>
    public const string Mace = "Mace";
}
