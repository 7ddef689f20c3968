namespace Tavrik.Engine.UI;

/// <summary>Told when the event system's selection (keyboard and pad focus) comes to or leaves this object.</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}
