using System.Numerics;
using Tavrik.Content.Scenes.Scenery;
using Tavrik.Engine.Animation;
using Tavrik.Engine.Audio;
using Tavrik.Engine.Core;
using Tavrik.Game.Camera;
using Tavrik.Game.Flow;
using Tavrik.Game.Level;
using Camera = Tavrik.Engine.Rendering.Camera;

namespace Tavrik.Content.Scenes;

/// <summary>
/// The "GameCamera" resource: a follower that tracks the hero within the running wave's area box and the stage's
/// ends, carrying the main camera with its shake and slow motion; the level is heard from the camera.
/// </summary>
public static class GameCameraTemplate
{
    public const string Name = LevelInit.GameCameraResource;
    public const float FieldOfView = 40f;

    /// <summary>How far the camera stays inside the end walls: about half the view's width at the follow distance.</summary>
    private const float StageMargin = 5.5f;

    public static GameObject Build(World world)
    {
        var rig = world.CreateObject(Name);
        var follow = rig.AddComponent<CameraFollow>();
        follow.distanceToTarget = 8f;
        follow.heightOffset = -1.9f;
        follow.viewAngle = -6f;
        follow.DampX = 3f;
        follow.DampY = 2f;
        follow.StageMargin = StageMargin;

        // Until a level's stage gives its own ends, the longest stage's.
        follow.FrameStage(LevelManager.LevelPosition.X + StageBuilder.StageStart, LevelManager.LevelPosition.X + StageBuilder.StageEnd);
        follow.UseWaveAreaCollider = true;

        // Progress runs toward -x, so the box limit keeps the camera this far short of the running wave's box.
        follow.AreaColliderViewOffset = 4f;

        var main = world.CreateObject("Main Camera", rig.Transform);
        main.Tag = Tags.MainCamera;
        main.AddComponent<Camera>().FieldOfView = FieldOfView;
        main.AddComponent<AudioListener>();
        var shake = main.AddComponent<CamShake>();
        shake.randomize = true;
        shake.camShakeX = Curves.Linear((0f, 0f), (0.1f, 0.5f), (0.25f, -0.3f), (0.5f, 0f));
        shake.camShakeY = Curves.Linear((0f, 0f), (0.08f, -0.6f), (0.2f, 0.35f), (0.5f, 0f));
        shake.camShakeZ = Curves.Linear((0f, 0f), (0.5f, 0f));
        main.AddComponent<CamSlowMotionDelay>();
        return rig;
    }
}
