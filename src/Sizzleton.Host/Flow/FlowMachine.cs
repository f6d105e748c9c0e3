/*
 * Runs one state at a time out of a set fixed at construction and keyed by runtime type. Start
 * enters the first state, Update forwards frame time to the current one, and ChangeState leaves it
 * before entering the next, all within the call. States receive the machine in their callbacks, so
 * they can switch it or use the shared values from there. Shutdown ends the run and empties both
 * the states and the values.
 */
using Microsoft.Extensions.Logging;
using Sizzleton.Host.Runtime;

namespace Sizzleton.Host.Flow;

/// <summary>
/// A machine of flow states, one of them current, with named values the states share (they outlive every state, so
/// one state can leave a value for the next).
/// </summary>
public sealed class FlowMachine
{
    private readonly Dictionary<Type, FlowState> states = [];
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ILogger logger;

    public FlowMachine(string name, IEnumerable<FlowState> states, ILogger<FlowMachine> logger)
    {
        Name = name;
        this.logger = logger;
        // Keyed by the exact runtime type, so looking up a base class does not find a state
        // derived from it.
        foreach (var state in states)
        {
            if (!this.states.TryAdd(state.GetType(), state))
            {
                throw new ArgumentException($"Flow machine '{name}' has two states of type '{state.GetType().Name}'.", nameof(states));
            }
        }

        if (this.states.Count == 0)
        {
            throw new ArgumentException($"Flow machine '{name}' needs at least one state.", nameof(states));
        }

        // Runs only after all states are registered, so an OnInit can already fetch any other
        // state through GetState.
        foreach (var state in this.states.Values)
        {
            state.OnInit(this);
        }
    }

    public string Name { get; }

    public FlowState? CurrentState { get; private set; }

    public bool IsRunning => CurrentState is not null;

    /// <summary>Game seconds spent in the current state.</summary>
    public float CurrentStateTime { get; private set; }

    public IEnumerable<FlowState> States => states.Values;

    public bool HasState<TState>()
        where TState : FlowState => states.ContainsKey(typeof(TState));

    public TState GetState<TState>()
        where TState : FlowState => (TState)StateOf(typeof(TState));

    public void Start<TState>()
        where TState : FlowState => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning)
        {
            throw new InvalidOperationException($"Flow machine '{Name}' is already running.");
        }

        // The lookup comes first: an unknown type throws and leaves the machine not running.
        Enter(StateOf(stateType));
    }

    public void ChangeState<TState>()
        where TState : FlowState => ChangeState(typeof(TState));

    public void ChangeState(Type stateType)
    {
        var current = CurrentState
            ?? throw new InvalidOperationException($"Flow machine '{Name}' is not running; start it first.");
        // Resolved before OnLeave, so a missing state throws while the current one is still
        // entered and untouched. Naming the current state's own type leaves and re-enters it.
        var next = StateOf(stateType);
        logger.LogDebug("Flow machine '{0}' changes from '{1}' to '{2}'.", Name, current.GetType().Name, next.GetType().Name);
        current.OnLeave(this, false);
        Enter(next);
    }

    public void Update(GameTime time)
    {
        if (CurrentState is null)
        {
            return;
        }

        // Time is added before the callback, so a state entered at 0 reads 0.5 in its first update
        // of 0.5 seconds. If that update changes state, the time is 0 again and the new state gets
        // its first OnUpdate on the next call.
        CurrentStateTime += time.DeltaTime;
        CurrentState.OnUpdate(this, time.DeltaTime, time.RealDeltaTime);
    }

    /// <summary>Leaves the current state and lets every state release what it holds; the machine cannot be restarted.</summary>
    public void Shutdown()
    {
        // OnLeave still sees itself as CurrentState; OnDestroy then runs with none current, but
        // with states and values still readable, as both are cleared last.
        CurrentState?.OnLeave(this, true);
        CurrentState = null;
        foreach (var state in states.Values)
        {
            state.OnDestroy(this);
        }

        states.Clear();
        values.Clear();
    }

    public bool HasValue(string name) => values.ContainsKey(name);

    public bool RemoveValue(string name) => values.Remove(name);

    public int GetInt(string name, int defaultValue = 0) => Get(name, defaultValue);

    public void SetInt(string name, int value) => values[name] = value;

    public bool GetBool(string name, bool defaultValue = false) => Get(name, defaultValue);

    public void SetBool(string name, bool value) => values[name] = value;

    /// <summary>The text under <paramref name="name"/>, or null when none was set.</summary>
    public string? GetString(string name) => Get<string?>(name, null);

    public void SetString(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[name] = value;
    }

    public T? GetObject<T>(string name)
        where T : class => Get<T?>(name, null);

    public void SetObject(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        values[name] = value;
    }

    /// <summary>
    /// Only a missing name yields the default. The setters share one dictionary, so SetBool
    /// replaces an int of the same name and a later GetInt throws.
    /// </summary>
    private T Get<T>(string name, T defaultValue)
    {
        if (!values.TryGetValue(name, out var value))
        {
            return defaultValue;
        }

        // A value read as another type than it was written is a fault in the states, not a case to default over.
        return value is T typed
            ? typed
            : throw new InvalidOperationException($"Flow value '{name}' of machine '{Name}' holds a {value.GetType().Name}, not a {typeof(T).Name}.");
    }

    private FlowState StateOf(Type stateType) =>
        states.GetValueOrDefault(stateType)
            ?? throw new InvalidOperationException($"Flow machine '{Name}' has no state '{stateType.Name}'.");

    private void Enter(FlowState state)
    {
        // State and time are set before OnEnter, which may therefore call ChangeState itself.
        CurrentState = state;
        CurrentStateTime = 0;
        state.OnEnter(this);
    }
}
