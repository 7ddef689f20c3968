using System.Numerics;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Camera;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;

namespace Tavrik.Content.Scenes;

/// <summary>
/// The "GameCamera" resource: the level's camera rig, whose main camera follows the hero along the stage and is
/// where the level is heard from.
/// </summary>
public static class GameCameraTemplate
{
    public const string Name = LevelInit.GameCameraResource;

    /// <summary>The camera's place relative to the hero it follows along X.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 2.7f, 7.4f);
    public static readonly Vector3 CameraAim = new(0f, 1.1f, 0f);

    /// <summary>How far the camera stays from the end walls, so they frame the fight instead of the void beyond.</summary>
    private const float CameraMargin = 5.5f;

    public static GameObject Build(World world)
    {
        var rig = world.CreateObject(Name);
        var floor = ThemeSceneBuilder.SpawnPosition with { Y = 0f };
        var camera = SceneLighting.AddCamera(world, floor + CameraOffset, floor + CameraAim);
        camera.Transform.SetParent(rig.Transform, worldPositionStays: true);
        camera.AddComponent<AudioListener>();
        var follow = camera.AddComponent<SimpleFollowCamera>();
        follow.minX = LevelManager.LevelPosition.X + StageBuilder.StageEnd + CameraMargin;
        follow.maxX = LevelManager.LevelPosition.X + StageBuilder.StageStart - CameraMargin;
        return rig;
    }
}
