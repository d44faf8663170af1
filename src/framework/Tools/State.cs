namespace BrontalEngine.Tools.StateMachines;

/// <summary>One state of a <see cref="StateMachine{T}"/>.</summary>
public class State<T>
{
    /// <summary>Set on every entry.</summary>
    public T Owner { get; set; } = default!;

    public override string ToString() => GetType().Name;

    public virtual void Enter()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Exit()
    {
    }

    /// <summary>Follows <see cref="Enter"/> when the machine has returned here from <paramref name="previousState"/>.</summary>
    public virtual void OnReEnter(State<T>? previousState)
    {
    }
}
