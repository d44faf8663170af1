using System;
using System.Linq;

namespace Tarnwick.Platform;

/// <summary>
/// An event that content can wire up. Authored calls are copied with their owner, their targets remapped, and fire before the
/// listeners added by code, which are not copied. Changes made while firing count from the next time.
/// </summary>
public abstract class AuthoredEventBase<TValue>
{
    [Authored] private Binding[] calls = [];

    private protected AuthoredEventBase()
    {
    }

    /// <summary>Authors a static operation.</summary>
    public void Call(Action operation) => Bind<object?>(operation, null, null, (_, _, _) => operation());

    /// <summary>Authors a call on a target, which is skipped once the target is destroyed: <c>Call(door, d => d.Open(2))</c>.</summary>
    public void Call<TTarget>(TTarget target, Action<TTarget> operation) where TTarget : Entity =>
        Bind<object?>(operation, target, null, (t, _, _) => operation((TTarget)t!));

    /// <summary>Authors a call with an argument that copies remap, such as another object of the same template.</summary>
    public void Call<TTarget, TArgument>(TTarget target, TArgument argument, Action<TTarget, TArgument> operation) where TTarget : Entity =>
        Bind(operation, target, argument, (t, a, _) => operation((TTarget)t!, (TArgument)a!));

    private protected void Bind<TArgument>(Delegate operation, Entity? target, TArgument argument, Action<Entity?, object?, TValue> invoke)
    {
        if (CapturesSceneEntity(operation))
        {
            throw new ArgumentException("An authored call must not capture a scene object: copies would go on calling the original.");
        }

        calls = [.. calls, new Binding(target, argument, invoke)];
    }

    private protected void FireCalls(TValue value)
    {
        foreach (var call in calls)
        {
            if (call.Target is null || call.Target.Exists())
            {
                call.Invoke(call.Target, call.Argument, value);
            }
        }
    }

    private static bool CapturesSceneEntity(Delegate operation) =>
        operation.Target is { } closure
        && (closure is SceneEntity || closure.GetType().GetFields().Any(field => field.GetValue(closure) is SceneEntity));

    private sealed record Binding(Entity? Target, object? Argument, Action<Entity?, object?, TValue> Invoke);
}

/// <inheritdoc/>
public class AuthoredEvent : AuthoredEventBase<ValueTuple>
{
    private Action? listeners;

    public void Listen(Action listener) => listeners += listener;

    public void Unlisten(Action listener) => listeners -= listener;

    public void ClearListeners() => listeners = null;

    public void Fire()
    {
        var current = listeners;
        FireCalls(default);
        current?.Invoke();
    }
}

/// <inheritdoc/>
public class AuthoredEvent<T> : AuthoredEventBase<T>
{
    private Action<T>? listeners;

    /// <summary>Authors a call that receives the fired value.</summary>
    public void Forward<TTarget>(TTarget target, Action<TTarget, T> operation) where TTarget : Entity =>
        Bind<object?>(operation, target, null, (t, _, value) => operation((TTarget)t!, value));

    public void Listen(Action<T> listener) => listeners += listener;

    public void Unlisten(Action<T> listener) => listeners -= listener;

    public void ClearListeners() => listeners = null;

    public void Fire(T value)
    {
        var current = listeners;
        FireCalls(value);
        current?.Invoke(value);
    }
}
