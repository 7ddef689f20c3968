/*
 * Loads the scene named by levelName while showing a percentage. Start shows zero and launches a
 * coroutine that waits, then begins the load with activation held back. Update follows the
 * progress and lets the new scene in at ActivateAt. The caller must set levelName before the wait
 * ends, as it is read only then.
 */
using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;
using Tavrik.Game.Menus;

namespace Tavrik.Game.Flow;

/// <summary>The loading scene: loads <see cref="levelName"/> in the background and counts up in percent.</summary>
public sealed class LoadGameScript : Component
{
    public const float StartDelay = 2f;
    public const float ActivateAt = 0.85f;

    public static string levelName = "";

    public UiText? _loadingText;

    /// <summary>
    /// Null until the delay has passed and the load has begun; Update does nothing until then.
    /// </summary>
    public SceneLoadOperation? _async;

    /// <summary>
    /// Set once activation is allowed, so that happens once and the percentage stops changing.
    /// </summary>
    public bool ChangeScene;

    protected override void Start()
    {
        ChangeScene = false;
        ShowPercent(0f);
        StartCoroutine(StartLoadingAfterDelay());
    }

    protected override void Update()
    {
        if (ChangeScene || _async is null)
        {
            return;
        }

        if (_async.Progress >= ActivateAt)
        {
            _async.AllowSceneActivation = true;
            ChangeScene = true;
        }

        ShowPercent(_async.Progress);
    }

    private IEnumerator StartLoadingAfterDelay()
    {
        yield return new WaitForSeconds(StartDelay);
        if (levelName == "")
        {
            yield break;
        }

        _async = World.Scenes.LoadSceneAsync(levelName);
        if (_async is not null)
        {
            // Without this the new scene could take over before Update reaches its threshold.
            _async.AllowSceneActivation = false;
        }
    }

    private void ShowPercent(float progress)
    {
        if (_loadingText is not null)
        {
            _loadingText.Text = LoadingPage.PercentText(progress);
        }
    }
}
