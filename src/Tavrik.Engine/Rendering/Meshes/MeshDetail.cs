namespace Tavrik.Engine.Rendering.Meshes;

/// <summary>How finely a round primitive is cut; picked per shape from its size on screen.</summary>
public enum MeshDetail
{
    /// <summary>For shapes a few dozen pixels across: distant fighters, thin limbs.</summary>
    Low,

    /// <summary>The usual cut: spheres of 8 bands by 10 sides.</summary>
    Medium,

    /// <summary>For shapes that fill much of the screen, whose facets would show.</summary>
    High,
}
