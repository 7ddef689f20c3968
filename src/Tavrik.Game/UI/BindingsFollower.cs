using Tavrik.Engine.Core;
using Tavrik.Game.Input;

namespace Tavrik.Game.UI;

/// <summary>Writes texts that show keys again whenever the player's bindings changed since they were last written.</summary>
public sealed class BindingsFollower : Component
{
    public Action? refresh;

    private int _version = -1;

    /// <summary>Adds a follower that runs <paramref name="refresh"/> now and after every change of the bindings.</summary>
    public static BindingsFollower Follow(GameObject obj, Action refresh)
    {
        var follower = obj.AddComponent<BindingsFollower>();
        follower.refresh = refresh;
        follower.Check();
        return follower;
    }

    protected override void OnEnable() => Check();

    protected override void Update() => Check();

    private void Check()
    {
        if (_version != PlayerControls.Version && refresh is not null)
        {
            _version = PlayerControls.Version;
            refresh();
        }
    }
}
