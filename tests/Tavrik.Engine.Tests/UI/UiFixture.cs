using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.Platform;
using Tavrik.Engine.UI;

namespace Tavrik.Engine.Tests.UI;

/// <summary>A headless world with one canvas, a fixed frame time and a scripted pointer in canvas units.</summary>
internal sealed class UiFixture
{
    public const float FrameSeconds = 1f / 60f;

    public UiFixture(int width = 1280, int height = 720)
    {
        World = new World(new WorldOptions { RethrowComponentErrors = true, Log = new Log(LogSink) });
        World.Screen.Width = width;
        World.Screen.Height = height;
        Canvas = UiFactory.CreateCanvas(World, "Canvas");
        Events = UiEventSystem.Of(World);
    }

    public World World { get; }

    public MemoryLogSink LogSink { get; } = new();

    public Canvas Canvas { get; }

    public UiEventSystem Events { get; }

    public UiButton Button(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var button = UiFactory.CreateButton(parent ?? Canvas.Transform, name, UiColor.White, label: "OK");
        button.Rect().SetAnchored(UiAnchor.BottomLeft, center, size);
        return button;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.Input.SetPointer(World.Input.PointerPosition, World.Input.PointerHeld);
            World.Step(FrameSeconds);
        }
    }

    /// <summary>Steps until the condition holds; fails after the frame cap.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
        }

        Assert.Fail($"condition not met within {maxFrames} frames");
    }

    /// <summary>Moves the pointer to a canvas point (and sets it down or up), then runs one frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        World.Input.BeginFrame();
        World.Input.SetPointer(Canvas.CanvasToScreen(canvasPoint), down);
        World.Step(FrameSeconds);
    }

    public void Tap(Vector2 canvasPoint)
    {
        Pointer(canvasPoint, down: true);
        Pointer(canvasPoint, down: false);
    }
}
