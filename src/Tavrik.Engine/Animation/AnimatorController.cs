namespace Tavrik.Engine.Animation;

/// <summary>
/// A shared state machine definition: parameters, states with clips, and transitions. Build it fully, then hand it
/// to animators; the first animator freezes it, and any further change throws.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>Cross-fade seconds of a transition unless told otherwise.</summary>
    public const float DefaultFade = 0.1f;

    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly List<string> _boneNames = [];
    private readonly List<bool> _boneHasPosition = [];
    private readonly List<string> _problems = [];
    private AnimatorState? _defaultState;

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Tested before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            ThrowIfFrozen();
            _defaultState = value;
        }
    }

    public bool IsFrozen { get; private set; }

    /// <summary>Every bone any clip of the controller keys, known once frozen.</summary>
    public IReadOnlyList<string> BoneNames => _boneNames;

    /// <summary>Authoring mistakes found so far (complete once frozen); animators log them once per world.</summary>
    public IReadOnlyList<string> Problems => _problems;

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0d);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1d : 0d);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <param name="speed">Multiplies the clip's playback speed; a negative value counts as 0, a non-finite one as 1.</param>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ThrowIfFrozen();
        var state = new AnimatorState(this, name, clip, float.IsFinite(speed) ? Math.Max(0f, speed) : 1f);
        _states.Add(state);
        if (!_stateByName.TryAdd(name, state))
        {
            _problems.Add($"controller '{Name}': two states are named '{name}'; only the first can be played by name");
        }

        return state;
    }

    /// <param name="canTransitionToSelf">Whether the transition may restart its destination while it is playing.</param>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float fade = DefaultFade, bool canTransitionToSelf = false)
    {
        ThrowIfFrozen();
        var transition = new AnimatorTransition(this, null, destination, fade, exitTime: null, canTransitionToSelf);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    /// <summary>Ends authoring: maps clip tracks to bones and conditions to parameters. Called by the first animator.</summary>
    public void Freeze()
    {
        if (IsFrozen)
        {
            return;
        }

        IsFrozen = true;
        foreach (var transition in _anyStateTransitions)
        {
            Resolve(transition);
        }

        foreach (var state in _states)
        {
            MapTracks(state);
            foreach (var transition in state.Transitions)
            {
                Resolve(transition);
            }
        }
    }

    internal bool TryGetParameter(string name, out int index) => _parameterIndex.TryGetValue(name, out index);

    internal bool BoneHasPosition(int bone) => _boneHasPosition[bone];

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Controller '{Name}' is already in use by an animator; finish authoring it first.");
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, double defaultValue)
    {
        ThrowIfFrozen();
        if (_parameterIndex.TryAdd(name, _parameters.Count))
        {
            _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        }
        else
        {
            _problems.Add($"controller '{Name}': parameter '{name}' is declared twice; the first declaration is kept");
        }

        return this;
    }

    private void MapTracks(AnimatorState state)
    {
        var clip = state.Clip;
        clip.Freeze();
        if (clip.Duration <= 0f)
        {
            _problems.Add($"controller '{Name}': clip '{clip.Name}' of state '{state.Name}' has no duration; it holds its first pose");
        }

        var bones = new int[clip.Tracks.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var track = clip.Tracks[i];
            var bone = _boneNames.IndexOf(track.Bone);
            if (bone < 0)
            {
                bone = _boneNames.Count;
                _boneNames.Add(track.Bone);
                _boneHasPosition.Add(false);
            }

            _boneHasPosition[bone] |= track.Position is not null;
            bones[i] = bone;
        }

        state.TrackBones = bones;
    }

    private void Resolve(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (_parameterIndex.TryGetValue(condition.Parameter, out var index))
            {
                condition.ParameterIndex = index;
            }
            else
            {
                _problems.Add($"controller '{Name}': transition {transition} tests unknown parameter '{condition.Parameter}'; it is never taken");
            }
        }
    }
}
