namespace Tavrik.Game.Input;

/// <summary>A listener of the action stream.</summary>
public delegate void InputEventHandler(string action, BUTTONSTATE buttonState);
