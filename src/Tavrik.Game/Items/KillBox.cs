using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Engine.Physics;
using Tavrik.Game.Screens;

namespace Tavrik.Game.Items;

/// <summary>A pit, river or cliff edge: whatever falls in is removed, and the level may start again.</summary>
public sealed class KillBox : Component, ITriggerListener
{
    public const float RestartFadeSeconds = 0.7f;

    private static readonly WaitForSeconds RestartWait = new(RestartFadeSeconds);

    public bool RestartOnPlayerKill;
    public bool RestartOnEnemyKill;

    public void OnTriggerEnter(Collider other)
    {
        var victim = other.GameObject;
        if (victim.IsDestroyPending)
        {
            return;
        }

        if ((RestartOnPlayerKill && victim.CompareTag(Tags.Player)) || (RestartOnEnemyKill && victim.CompareTag(Tags.Enemy)))
        {
            StartCoroutine(RestartLevel());
        }

        // The wave system lets an enemy that leaves without dying go from its wave.
        Log.Info($"KillBox {GameObject.Name}: {victim.Name} ({victim.Tag}) fell in and is removed");
        Destroy(victim);
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private IEnumerator RestartLevel()
    {
        if (World.FindObjectOfType<IInLevelScreens>(includeInactive: true)?.FadeOut(RestartFadeSeconds, levelComplete: false) == true)
        {
            yield return RestartWait;
        }

        World.Scenes.LoadScene(World.Scenes.ActiveScene.Name);
    }
}
