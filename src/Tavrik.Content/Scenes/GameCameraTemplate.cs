using System.Numerics;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Level;

namespace Tavrik.Content.Scenes;

/// <summary>The "GameCamera" resource: the level's camera rig, with the main camera as a child that also hears the level.</summary>
public static class GameCameraTemplate
{
    public const string Name = LevelInit.GameCameraResource;

    public static readonly Vector3 CameraOffset = new(0f, 3.6f, 10.5f);
    public static readonly Vector3 LookTarget = new(0f, 1.2f, 0f);

    public static GameObject Build(World world)
    {
        var rig = world.CreateObject(Name);
        var camera = SceneLighting.AddCamera(world, CameraOffset, LookTarget);
        camera.Transform.SetParent(rig.Transform, worldPositionStays: true);
        camera.AddComponent<AudioListener>();
        return rig;
    }
}
