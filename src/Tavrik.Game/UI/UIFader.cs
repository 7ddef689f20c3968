using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

using Tavrik.Game.Services;

namespace Tavrik.Game.UI;

/// <summary>Darkens or clears the whole picture; while dark after a fade-out it shows the level's result.</summary>
public sealed class UIFader : Component
{
    public const string LevelCompleteCaption = "LEVEL COMPLETE";
    public const string LevelFailedCaption = "LEVEL FAILED";

    public enum FADE
    {
        FadeIn = 0,
        FadeOut = 1,
    }

    /// <summary>The full-screen image whose opacity is animated.</summary>
    public UiImage? img;

    /// <summary>The caption shown while dark; it carries a text.</summary>
    public GameObject? lcText;

    /// <summary>
    /// Starts a fade alongside any still running (the last to write wins each frame). A fade-in switches the image off
    /// at its end and hides the caption; a fade-out leaves the image on and shows the caption.
    /// </summary>
    public void Fade(FADE fadeDir, float fadeDuration, float StartDelay, bool isLC)
    {
        if (img is null)
        {
            return;
        }

        switch (fadeDir)
        {
            case FADE.FadeIn:
                StartCoroutine(FadeRoutine(img, 1f, 0f, fadeDuration, StartDelay));
                lcText?.SetActive(false);
                break;
            case FADE.FadeOut:
                StartCoroutine(FadeRoutine(img, 0f, 1f, fadeDuration, StartDelay));
                if (AdManager.instance.IsAlive())
                {
                    AdManager.instance.LoadInterstitialAd();
                }

                if (lcText is not null)
                {
                    if (lcText.GetComponent<UiText>() is { } caption)
                    {
                        caption.Text = isLC ? LevelCompleteCaption : LevelFailedCaption;
                    }

                    lcText.SetActive(true);
                }

                break;
        }
    }

    private IEnumerator FadeRoutine(UiImage image, float from, float to, float duration, float delay)
    {
        yield return new WaitForSeconds(delay);
        var t = 0f;
        image.Enabled = true;
        image.Alpha = from;
        while (t < 1f)
        {
            image.Alpha = from + ((to - from) * Math.Clamp(t, 0f, 1f));
            t += Time.FrameDeltaTime / duration;
            yield return null;
        }

        image.Alpha = to;
        if (to < from)
        {
            image.Enabled = false;
        }
    }
}
