using Tavrik.Engine.Core;

namespace Tavrik.Engine.Animation;

/// <summary>
/// Plays a controller on the bones under its object: advances the current state on scaled game time, takes
/// transitions, cross-fades, writes bone poses and sends clip events as messages to its object.
/// </summary>
public sealed class Animator : Component
{
    private readonly AnimatorParameterValues _parameters = new();
    private readonly RigBinding _rig = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private AnimatorState? _requested;
    private float _requestedFade;
    private float _clipTime;
    private int _loops;
    private float _fadeDuration;
    private float _fadeElapsed;
    private float _speed = 1f;
    private bool _needsBind = true;

    /// <summary>Setting a controller freezes it, resets the parameters and starts over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller)
            {
                return;
            }

            _rig.Restore();
            value?.Freeze();
            _controller = value;
            _parameters.Reset(value);
            _state = null;
            _requested = null;
            _fadeDuration = 0f;
            _needsBind = true;
        }
    }

    /// <summary>Multiplies playback on top of the time scale; a negative value counts as 0, a non-finite one as 1.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Read by game code that moves the unit by the model's offset; our clips do not move the root.</summary>
    public bool ApplyRootMotion { get; set; }

    public AnimatorState? CurrentState => _state;

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Play-throughs of the current state's clip: 0.5 is halfway; a one-shot clip goes on counting past 1.</summary>
    public float NormalizedTime => _state is null ? 0f : _state.Clip.Duration > 0f ? _loops + (_clipTime / _state.Clip.Duration) : 1f;

    public bool IsInTransition => _fadeElapsed < _fadeDuration;

    /// <summary>The bound bone of each of the controller's bone names (null where the rig lacks it).</summary>
    public IReadOnlyList<Transform?> Bones => _rig.Bones;

    public bool IsInState(string stateName) => _state?.Name == stateName;

    /// <summary>Switches to the state at the next animation update, restarting it if it is playing.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>Like <see cref="Play"/>, blending from the current pose over the given seconds.</summary>
    public void CrossFade(string stateName, float fadeSeconds)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warn($"Animator on '{GameObject.Name}': no state '{stateName}' to play in controller '{_controller?.Name}'");
            return;
        }

        _requested = state;
        _requestedFade = fadeSeconds;
    }

    /// <summary>Finds the bones again, e.g. after the model's hierarchy changed.</summary>
    public void Rebind()
    {
        _needsBind = false;
        if (_controller is not null)
        {
            AnimationSystem.Of(World).ReportProblems(_controller);
            _rig.Bind(Transform, _controller, Log, $"Animator on '{GameObject.Name}'");
        }
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1d);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0d);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1d : 0d);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0d;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    /// <summary>One animation update, run by the animation system after the frame update.</summary>
    internal void Tick()
    {
        if (_controller?.DefaultState is not { } defaultState)
        {
            return;
        }

        if (_needsBind)
        {
            Rebind();
        }

        // A state entered since the last update shows its first pose before it starts to advance.
        var delta = Time.FrameDeltaTime * _speed;
        if (_requested is { } requested)
        {
            _requested = null;
            Enter(requested, _requestedFade);
        }
        else if (_state is null)
        {
            Enter(defaultState, 0f);
        }
        else
        {
            _fadeElapsed += delta;
            Advance(_state.Clip, delta * _state.Speed);
        }

        // Re-read: an event receiver may have swapped the controller meanwhile.
        TakeFirstReadyTransition();
        if (_state is { } state)
        {
            _rig.Apply(state, Math.Min(_clipTime, state.Clip.Duration), IsInTransition ? _fadeElapsed / _fadeDuration : 1f);
        }
    }

    protected internal override void Awake() => AnimationSystem.Of(World).Register(this);

    protected internal override void Start()
    {
        if (_needsBind)
        {
            Rebind();
        }
    }

    protected internal override void OnDestroy() => World.GetSystem<AnimationSystem>()?.Unregister(this);

    private void Set(string name, AnimatorParameterType type, double value)
    {
        var index = _parameters.Find(this, name, type);
        if (index >= 0)
        {
            _parameters[index] = value;
        }
    }

    private double Get(string name, AnimatorParameterType type)
    {
        var index = _parameters.Find(this, name, type);
        return index >= 0 ? _parameters[index] : 0d;
    }

    private void Advance(AnimationClip clip, float seconds)
    {
        var duration = clip.Duration;
        if (duration <= 0f || seconds <= 0f)
        {
            return;
        }

        // Events fire in (from, to]; after a wrap the new loop's window includes its time 0.
        var from = _clipTime;
        var to = from + seconds;
        var includeFrom = false;
        if (clip.Loop)
        {
            while (to >= duration)
            {
                _clipTime = duration;
                FireEvents(clip, from, duration, includeFrom);
                to -= duration;
                from = 0f;
                includeFrom = true;
                _loops++;
            }
        }

        // A one-shot clip keeps counting past its end (its last pose holds), so exit times above 1 are reached.
        _clipTime = to;
        FireEvents(clip, from, Math.Min(to, duration), includeFrom);
    }

    private void FireEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var clipEvent = events[i];
            if (clipEvent.Time > to)
            {
                return;
            }

            if (clipEvent.Time > from || (includeFrom && clipEvent.Time == from))
            {
                GameObject.SendMessage(clipEvent.FunctionName, clipEvent.Argument);
            }
        }
    }

    private void TakeFirstReadyTransition()
    {
        if (_controller is not { } controller || _state is not { } current)
        {
            return;
        }

        var anyState = controller.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.CanTransitionToSelf || transition.Destination != current) && IsReady(transition))
            {
                Take(controller, transition);
                return;
            }
        }

        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (IsReady(own[i]))
            {
                Take(controller, own[i]);
                return;
            }
        }
    }

    private bool IsReady(AnimatorTransition transition)
    {
        if (transition.ExitTime is { } exitTime && NormalizedTime < exitTime)
        {
            return false;
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (condition.ParameterIndex < 0 || !condition.IsMet(_parameters[condition.ParameterIndex]))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorController controller, AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = conditions[i].ParameterIndex;
            if (controller.Parameters[index].Type == AnimatorParameterType.Trigger)
            {
                _parameters[index] = 0d;
            }
        }

        Enter(transition.Destination, transition.FadeDuration);
    }

    private void Enter(AnimatorState next, float fade)
    {
        var previous = _state;
        if (previous is not null)
        {
            for (var i = 0; i < previous.Behaviours.Count; i++)
            {
                previous.Behaviours[i].OnStateExit(this, previous);
            }
        }

        // The fade starts from the pose shown now, so an interrupted fade blends on smoothly.
        _fadeDuration = previous is not null && fade > 0f ? fade : 0f;
        _fadeElapsed = 0f;
        if (_fadeDuration > 0f)
        {
            _rig.BeginFade();
        }

        _state = next;
        _clipTime = 0f;
        _loops = 0;
        for (var i = 0; i < next.Behaviours.Count; i++)
        {
            next.Behaviours[i].OnStateEnter(this, next);
        }

        FireEvents(next.Clip, 0f, 0f, includeFrom: true);
    }
}
