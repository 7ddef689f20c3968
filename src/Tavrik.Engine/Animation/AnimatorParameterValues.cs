namespace Tavrik.Engine.Animation;

/// <summary>One animator's current parameter values, by the controller's parameter index.</summary>
internal sealed class AnimatorParameterValues
{
    private double[] _values = [];
    private HashSet<string>? _reported;

    public double this[int index]
    {
        get => _values[index];
        set => _values[index] = value;
    }

    public void Reset(AnimatorController? controller)
    {
        var parameters = controller?.Parameters ?? [];
        if (_values.Length != parameters.Count)
        {
            _values = new double[parameters.Count];
        }

        for (var i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        _reported?.Clear();
    }

    /// <summary>The index of the parameter with that name and type, or -1 after one log line per name.</summary>
    public int Find(Animator owner, string name, AnimatorParameterType type)
    {
        var controller = owner.Controller;
        var index = -1;
        var known = controller is not null && controller.TryGetParameter(name, out index);
        if (known && controller!.Parameters[index].Type == type)
        {
            return index;
        }

        // Game code sets some parameters every frame; one line per name keeps the log readable.
        if ((_reported ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
        {
            var reason = controller is null ? "it has no controller"
                : !known ? $"controller '{controller.Name}' has no such parameter"
                : $"it is a {controller.Parameters[index].Type} in controller '{controller.Name}'";
            owner.Log.Warn($"Animator on '{owner.GameObject.Name}': {type} parameter '{name}' ignored: {reason}");
        }

        return -1;
    }
}
