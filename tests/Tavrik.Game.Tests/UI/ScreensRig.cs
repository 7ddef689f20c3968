/*
 * Builds a small headless world for the UI tests, so they can drive a UIManager and its UIFader
 * without a window. The constructor clears shared static values first, then makes the world and
 * host, an optional InputManager, and last the screen tree. Tests act through Manager or Fader,
 * move time on with RunSeconds, and read the result from Shown, IsOn, Image, Caption and Log.
 */
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;
using Tavrik.Game.Tests.Fixtures;
using Tavrik.Game.UI;

namespace Tavrik.Game.Tests.UI;

/// <summary>A screen manager over plain screen objects, with a fader and optionally an input manager of a given type.</summary>
internal sealed class ScreensRig
{
    public ScreensRig(INPUTTYPE? inputType = INPUTTYPE.TOUCHSCREEN, params (string Name, bool Exists, bool KeepsTouch)[] screens)
    {
        ClassValues.Reset();
        World = new World(new WorldOptions { Log = new Log(Log), RethrowComponentErrors = true });
        Host = new HeadlessHost(World);
        // With a null type no InputManager is made at all, a separate case from any of the input
        // types.
        if (inputType is { } type)
        {
            var input = World.CreateObject("InputManager").AddComponent<InputManager>();
            // The type is set only after a frame has run with the new component, so nothing from
            // that frame can overwrite it.
            Host.RunFrames(1);
            input.inputType = type;
        }

        if (screens.Length == 0)
        {
            screens = [(UIManager.TouchScreenControlsName, true, true), (UIManager.GameOverName, true, false), (UIManager.LevelCompleteName, true, false)];
        }

        // AddComponent comes before the fields are filled in (UIMenus, img, lcText, UI_fader), so
        // the whole tree is wired inside one build scope.
        using (World.BeginBuild())
        {
            var root = World.CreateObject("UI");
            Manager = root.AddComponent<UIManager>();
            Manager.UIMenus = [.. screens.Select(s => new UI_Screen
            {
                UI_Name = s.Name,
                UI_Object = s.Exists ? World.CreateObject(s.Name, root.Transform) : null,
                showTouchControls = s.KeepsTouch,
            })];
            var faderObject = World.CreateObject("Fader", root.Transform);
            Fader = faderObject.AddComponent<UIFader>();
            Fader.img = faderObject.AddComponent<UiImage>();
            Fader.img.Color = UiColor.Black.WithAlpha(0f);
            Fader.img.Enabled = false;
            Fader.lcText = World.CreateObject("Caption", faderObject.Transform);
            Caption = Fader.lcText.AddComponent<UiText>();
            Fader.lcText.SetActive(false);
            Manager.UI_fader = Fader;
        }
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public UIManager Manager { get; }

    public UIFader Fader { get; }

    public UiText Caption { get; }

    public UiImage Image => Fader.img!;

    /// <summary>Which screen objects are on, by entry, in the manager's order ("-" for an entry without an object).</summary>
    public string Shown => string.Join(" ", Manager.UIMenus.Select(s => s.UI_Object is null ? "-" : s.UI_Object.ActiveSelf ? "1" : "0"));

    /// <summary>
    /// The name must match exactly in case; with duplicate names one active object is enough, and
    /// an entry without an object counts as off.
    /// </summary>
    public bool IsOn(string name) => Manager.UIMenus.Any(s => s.UI_Name == name && s.UI_Object?.ActiveSelf == true);

    /// <summary>
    /// Time is counted in frames of 1/60 s, rounded to whole ones: 0.25 s runs 15 frames, 1.2 s
    /// runs 72.
    /// </summary>
    public void RunSeconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));
}
