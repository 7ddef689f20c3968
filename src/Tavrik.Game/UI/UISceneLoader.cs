/*
 * LoadScene starts a coroutine that begins a fade-out, waits LoadDelay and then loads the scene.
 * While it runs, loadSceneInProgress is set and further requests are dropped, not queued.
 */
using System.Collections;
using Tavrik.Engine.Core;

namespace Tavrik.Game.UI;

/// <summary>Loads a scene after darkening the picture, one load at a time.</summary>
public class UISceneLoader : Component
{
    public const float FadeSeconds = 0.4f;
    public const float FadeDelay = 0.4f;
    /// <summary>
    /// Must outlast the delay and the fade, 0.4 + 0.4 = 0.8 s, or the scene would change before the
    /// picture is dark.
    /// </summary>
    public const float LoadDelay = 1f;

    public bool loadSceneInProgress;

    public void LoadScene(string sceneName)
    {
        if (!loadSceneInProgress)
        {
            StartCoroutine(LoadSceneRoutine(sceneName));
        }
    }

    private IEnumerator LoadSceneRoutine(string sceneName)
    {
        loadSceneInProgress = true;
        World.FindObjectOfType<UIFader>()?.Fade(UIFader.FADE.FadeOut, FadeSeconds, FadeDelay, false);
        yield return new WaitForSeconds(LoadDelay);
        World.Scenes.LoadScene(sceneName);
        loadSceneInProgress = false;
    }
}
