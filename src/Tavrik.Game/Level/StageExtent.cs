using Tavrik.Engine.Core;
using Tavrik.Game.Camera;

namespace Tavrik.Game.Level;

/// <summary>
/// The walkable length of a stage, from its start wall to its end wall, along its own X. A stage that starts in a
/// level gives the game camera its ends, so the camera never follows past a short stage's end wall.
/// </summary>
public sealed class StageExtent : Component
{
    /// <summary>Where the stage starts, local X, with its start wall just beyond; it runs from here toward smaller X.</summary>
    public float StartX;

    /// <summary>Where the stage ends, local X, with its end wall just beyond.</summary>
    public float EndX;

    public float WorldStartX => Transform.TransformPoint(new(StartX, 0f, 0f)).X;

    public float WorldEndX => Transform.TransformPoint(new(EndX, 0f, 0f)).X;

    protected override void Start() => World.FindObjectOfType<CameraFollow>()?.FrameStage(WorldStartX, WorldEndX);
}
