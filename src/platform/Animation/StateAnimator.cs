using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Animation;

/// <summary>
/// Is always in one of its named states, each a clip that loops or holds its end. It enters the first when enabled;
/// code moves it on by name, or sets the parameters that its transitions test.
/// </summary>
public sealed class StateAnimator : ClipAnimation
{
    [Authored] private readonly List<Node> nodes = [];
    [Authored] private readonly List<Transition> transitions = [];
    [Authored] private readonly Dictionary<string, float> parameters = [];

    /// <summary>Authors a state.</summary>
    public StateAnimator State(string name, MotionClip clip, float speed = 1)
    {
        nodes.Add(new Node(name, clip, speed));
        return this;
    }

    /// <summary>
    /// Authors a way out of a state (null: out of any other), such as <c>When("Idle", "Walk", a => a.GetFlag("IsWalking"))</c>.
    /// </summary>
    public StateAnimator When(string? from, string to, Func<StateAnimator, bool> condition, float fadeSeconds = 0)
    {
        transitions.Add(new Transition(from, to, condition, fadeSeconds));
        return this;
    }

    /// <summary>Authors a way out of a state that is taken when its clip has played once.</summary>
    public StateAnimator After(string from, string to, float fadeSeconds = 0) =>
        When(from, to, static animator => animator.Current is { NormalisedTime: >= 1 }, fadeSeconds);

    public bool IsIn(string name) => Current?.Name == name;

    /// <summary>Enters a state at once, also the current one anew.</summary>
    public void Play(string name, float normalisedTime = 0) => Enter(name, normalisedTime, 0);

    /// <summary>Fades into a state over a share of the length of the one being left.</summary>
    public void FadeTo(string name, float shareOfState) => Enter(name, 0, shareOfState * (Current?.Clip.Length ?? 0));

    public float GetNumber(string name) => parameters.GetValueOrDefault(name);

    public void SetNumber(string name, float value) => parameters[name] = value;

    public bool GetFlag(string name) => GetNumber(name) != 0;

    public void SetFlag(string name, bool value) => SetNumber(name, value ? 1 : 0);

    /// <summary>Raises a flag that stays up until a transition takes it with <see cref="TakeTrigger"/>.</summary>
    public void SetTrigger(string name) => SetFlag(name, true);

    public bool TakeTrigger(string name) => parameters.Remove(name, out var value) && value != 0;

    internal override void OnAnimate()
    {
        foreach (var transition in transitions)
        {
            if ((transition.From is null ? !IsIn(transition.To) : IsIn(transition.From)) && transition.Condition(this))
            {
                Enter(transition.To, 0, transition.FadeSeconds);
                break;
            }
        }

        base.OnAnimate();
    }

    protected override void OnEnabled()
    {
        if (Current is null && nodes.Count > 0)
        {
            Play(nodes[0].Name);
        }
    }

    protected override void OnDisabled() => SwitchTo(null);

    private Node? NodeOf(string name) => nodes.Find(node => node.Name == name);

    private void Enter(string name, float normalisedTime, float fadeSeconds)
    {
        if (NodeOf(name) is { } node)
        {
            SwitchTo(new ClipState(name, node.Clip) { Speed = node.Speed, NormalisedTime = normalisedTime }, fadeSeconds);
        }
        else
        {
            Log.Warning($"The animator of \"{Transform.HierarchyPath}\" has no state \"{name}\".");
        }
    }

    private sealed record Node(string Name, MotionClip Clip, float Speed);

    private sealed record Transition(string? From, string To, Func<StateAnimator, bool> Condition, float FadeSeconds);
}
