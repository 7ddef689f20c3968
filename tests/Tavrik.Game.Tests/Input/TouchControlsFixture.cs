/*
 * Sets up a headless world in which tests feed input and read back what the touch controls send.
 * Helpers such as Key, Pad and Pointer write to World.Input and then run frames through Host, and
 * during those frames the controls raise the static InputManager events. Handlers attached in the
 * constructor turn these into RecordedInput entries in Events. Because that state is static, it is
 * reset when a fixture is built and again on Dispose, so a test should hold one fixture at a time
 * and dispose of it.
 */
using System.Numerics;
using Tavrik.Content.Input;
using Tavrik.Content.Menus;
using Tavrik.Engine.Core;
using Tavrik.Engine.Hosting;
using Tavrik.Engine.Input;
using Tavrik.Engine.Platform;
using Tavrik.Engine.Storage;
using Tavrik.Engine.UI;
using Tavrik.Game.Input;
using Tavrik.Game.Tests.Fixtures;

namespace Tavrik.Game.Tests.Input;

/// <summary>
/// The game's touch controls on a 1920x1080 canvas (one canvas unit a pixel) with the scene's input manager,
/// shown and run one frame. Every event of both streams is kept with its frame.
/// </summary>
public sealed class TouchControlsFixture : IDisposable
{
    public const int ScreenHeight = 1080;

    public TouchControlsFixture(bool withManager = true)
    {
        // Comes first so that values left by an earlier test cannot reach the world built below.
        InputManager.ResetClassValues();
        // The argument is the Log property, whose initializer has run before this body, so
        // messages from building the world onwards are kept.
        World = new World(new WorldOptions { Log = new Log(Log), RethrowComponentErrors = true });
        PlayerControls.Load(SettingsFile.InMemory(World.Log), InputBindings.Defaults, World.Log);
        Sounds = new SoundProbe(World, "select", "press");
        World.Screen.Width = 1920;
        World.Screen.Height = ScreenHeight;
        Host = new HeadlessHost(World);
        var root = World.CreateObject("Root");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        Controls = TouchControlsBuilder.Build(new MenuWidgets(World), root.Transform);
        if (withManager)
        {
            Manager = World.Instantiate(new Prefab(InputManagerTemplate.Name, InputManagerTemplate.Build), Vector3.Zero, Quaternion.Identity)
                .GetComponent<InputManager>();
        }

        // Both handlers are attached before the controls are shown and the first frame runs, so
        // events from that frame are recorded too. The frame number is read when the event fires.
        InputManager.onInputEvent += (action, state) => Events.Add(RecordedInput.ForAction(World.Time.FrameCount, action, state));
        InputManager.onDirectionInputEvent += (dir, doubleTap) => Events.Add(RecordedInput.ForDirection(World.Time.FrameCount, dir, doubleTap));
        Controls.SetActive(true);
        Host.RunFrames(1);
    }

    public MemoryLogSink Log { get; } = new();

    public SoundProbe Sounds { get; }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameObject Controls { get; }

    /// <summary>
    /// Null when the fixture was made with withManager false.
    /// </summary>
    public InputManager? Manager { get; }

    public List<RecordedInput> Events { get; } = [];

    public UiEventSystem UiEvents => UiEventSystem.Of(World);

    public UIJoystick Joystick => Controls.GetComponentInChildren<UIJoystick>()!;

    public Vector2 JoystickCentre => Joystick.GetComponent<RectTransform>()!.GetCanvasRect().Center;

    /// <summary>
    /// Zero when the knob is at rest in the middle, which is what tests wait for after a release.
    /// </summary>
    public Vector2 KnobOffset => Joystick.handle!.AnchoredPosition;

    /// <summary>The events without their frames, e.g. "A Punch PRESS" or "D 1 0 0".</summary>
    public List<string> EventTexts => Events.ConvertAll(e => InputRecordFormat.Format(e with { Frame = 0 })[2..]);

    /// <summary>The on-screen button whose press sends the action.</summary>
    public GameObject Button(string action)
    {
        // Matches on the action a button sends, not on its object name. The first match is used,
        // and a missing one throws, so a mistyped action fails here and not later as a null.
        var buttons = new List<UIButton>();
        Controls.GetComponentsInChildren(buttons);
        return buttons.Find(b => b.actionDown == action)?.GameObject ?? throw new InvalidOperationException($"no button sends {action}");
    }

    public void Frames(int count = 1) => Host.RunFrames(count);

    public void Key(Key key, bool down, int frames = 1)
    {
        // The key stays in this state over later frames until it is set again, which lets a test
        // overlap several keys.
        World.Input.SetKey(key, down);
        Frames(frames);
    }

    public void Pad(GamepadButton button, bool down, int frames = 1)
    {
        World.Input.SetButton(button, down);
        Frames(frames);
    }

    /// <summary>Puts the pointer (the mouse as a touch) on a canvas point and runs a frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        // Canvas Y runs upwards and pointer Y downwards, so Y is flipped: canvas point (960, 600)
        // becomes pointer (960, 480).
        World.Input.SetPointer(new Vector2(canvasPoint.X, ScreenHeight - canvasPoint.Y), down);
        Frames();
    }

    public int StepUntil(Func<bool> condition, string what, int maxFrames = 300, float frameSeconds = HeadlessHost.DefaultFrameSeconds) =>
        Host.StepUntil(condition, maxFrames, what, frameSeconds);

    public void Dispose() => InputManager.ResetClassValues();
}
