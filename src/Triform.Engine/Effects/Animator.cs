namespace Triform.Engine;

/// <summary>
/// A small state machine over bool parameters. The current state is the first of
/// <see cref="States"/> whose bool is true, else the first one without a bool. Each frame
/// (while enabled, on game time times <see cref="Speed"/>) it advances the state's clock and
/// lets the state pose the object; disabling the component freezes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private AnimatorState? current;

    /// <summary>The states in priority order; set up with the scene.</summary>
    public List<AnimatorState> States { get; init; } = [];

    /// <summary>Playback speed factor; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The current state's name, or "" when no state applies.</summary>
    public string CurrentState => Current?.Name ?? "";

    /// <summary>Seconds in the current state, times the speed.</summary>
    public float StateTime { get; private set; }

    private AnimatorState? Current
    {
        get
        {
            Choose();
            return current;
        }
    }

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The parameter's value; false if it was never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var value) && value;

    /// <summary>Every frame: advances the state's clock and poses the object.</summary>
    protected internal override void OnEveryFrame()
    {
        var state = Current;
        if (state is null)
        {
            return;
        }
        StateTime += Time.Delta * Speed;
        state.Animate?.Invoke(GameObject, StateTime);
    }

    private void Choose()
    {
        AnimatorState? chosen = null;
        foreach (var state in States)
        {
            if (state.WhenTrue is null ? chosen is null : GetBool(state.WhenTrue))
            {
                chosen = state;
                if (state.WhenTrue is not null)
                {
                    break;
                }
            }
        }
        if (!ReferenceEquals(chosen, current))
        {
            current = chosen;
            StateTime = 0f;
        }
    }
}
