namespace BrontalEngine.Tools.StateMachines;

/// <summary>Runs one state at a time for an owner and remembers the one before it.</summary>
public class StateMachine<T>(T owner)
{
    public StateMachine(T owner, State<T> initialState) : this(owner) => ChangeState(initialState);

    public State<T>? PreviousState { get; private set; }

    public State<T>? CurrentState { get; private set; }

    public T Owner { get; } = owner;

    public void ChangeState(State<T> newState)
    {
        if (CurrentState is not null)
        {
            CurrentState.Exit();
            PreviousState = CurrentState;
        }

        CurrentState = newState;
        newState.Owner = Owner;
        newState.Enter();
    }

    /// <summary>Without a previous state this drops the current one and calls nothing.</summary>
    public void ChangeToPreviousState()
    {
        if (PreviousState is null)
        {
            CurrentState = null;
            return;
        }

        var left = CurrentState;
        ChangeState(PreviousState);
        CurrentState?.OnReEnter(left);
    }

    public void Update() => CurrentState?.Update();
}
