using System.Numerics;
using Tavrik.Engine.Core;
using Tavrik.Engine.UI;

namespace Tavrik.Game.Input;

/// <summary>
/// An on-screen history of pressed actions: each press whose icon resource ("Icons/Icon" + action) exists adds that
/// icon, newest at the list's origin and older ones further along; only the newest <see cref="maxIconCount"/> stay.
/// </summary>
public sealed class UIInputList : Component
{
    public const string IconResourcePrefix = "Icons/Icon";

    public int maxIconCount = 20;

    /// <summary>Distance between neighbouring icons along the list, in canvas units.</summary>
    public Vector2 iconSpacing = new(-90f, 0f);

    protected override void OnEnable() => InputManager.onInputEvent += OnInputEvent;

    protected override void OnDisable() => InputManager.onInputEvent -= OnInputEvent;

    private void OnInputEvent(string action, BUTTONSTATE buttonState)
    {
        if (buttonState != BUTTONSTATE.PRESS)
        {
            return;
        }

        var resource = IconResourcePrefix + action;
        if (!World.Resources.Contains(resource))
        {
            return;
        }

        var icon = World.Instantiate(World.Resources.Load(resource)!, Vector3.Zero, Quaternion.Identity, Transform);
        icon.Name = action;
        icon.Transform.LocalScale = Vector3.One;

        // The engine appends children, so the newest is the last one and the oldest goes first.
        while (Transform.ChildCount > Math.Max(0, maxIconCount))
        {
            var oldest = Transform.GetChild(0).GameObject;
            oldest.Transform.SetParent(null);
            World.Destroy(oldest);
        }

        var count = Transform.ChildCount;
        for (var i = 0; i < count; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = iconSpacing * (count - 1 - i);
            }
        }
    }
}
