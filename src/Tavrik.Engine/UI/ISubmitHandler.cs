namespace Tavrik.Engine.UI;

/// <summary>Told when the selected object is confirmed from the keyboard or a pad.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
