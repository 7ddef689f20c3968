using System.Collections;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Menus;

/// <summary>Types a story out letter by letter and shows its button after a delay.</summary>
public sealed class TypeWriter : Component
{
    public const float DefaultSpeed = 0.125f;

    public UiText? txt;

    public string story = "";

    public float speed = DefaultSpeed;

    public GameObject? btn;

    public float btnActiveDelay;

    private bool _typing;

    protected override void Start()
    {
        txt = GetComponent<UiText>();
        if (txt is null)
        {
            Log.Error($"{GameObject.Name}: story text has no text widget");
            return;
        }

        story = txt.Text;
        txt.Text = "";
        StartCoroutine(PlayText());
        Invoke(ActivateBtn, btnActiveDelay);
    }

    protected override void OnDisable()
    {
        // Leaving mid-story would cut the routine off; the next showing keeps the whole text instead.
        if (_typing && txt is not null)
        {
            _typing = false;
            txt.Text = story;
        }
    }

    public IEnumerator PlayText()
    {
        _typing = true;
        foreach (var letter in story)
        {
            txt!.Text += letter;
            yield return new WaitForSeconds(speed);
        }

        _typing = false;
    }

    public void ActivateBtn() => btn?.SetActive(true);
}
