/*
 * Records the callbacks that a component receives as one line of text, so that a test can compare
 * their order in a single assertion. The overrides pass a short name to Note, which writes the
 * diary entry first and runs Hook second, so whatever a hook writes follows the callback's own
 * entry. The diary is static and shared by all probes, and TakeDiary empties it as it reads.
 */
using System;
using System.Collections.Generic;

namespace Tarnwick.Platform.Tests;

/// <summary>Writes each callback into a shared diary as "object:callback", and runs a test's own code in it.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> Diary = [];

    [Authored] public Action<Probe, string>? Hook;

    static Probe() => Statics.Track(typeof(Probe));

    public static string TakeDiary()
    {
        var text = string.Join(' ', Diary);
        Diary.Clear();
        return text;
    }

    /// <summary>
    /// With no callback given, no name matches and the hook does nothing. With one given, an action
    /// must come too, since a match invokes it unchecked.
    /// </summary>
    public static Probe On(SceneObject host, string? callback = null, Action<Probe>? action = null) => host.Add<Probe>(probe =>
        probe.Hook = (self, name) =>
        {
            if (name == callback)
            {
                action!(self);
            }
        });

    protected override void OnWake() => Note("wake");

    protected override void OnEnabled() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disable");

    protected override void OnDestruction() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnAppQuit() => Note("quit");

    private void Note(string callback)
    {
        Diary.Add($"{ObjectName}:{callback}");
        Hook?.Invoke(this, callback);
    }
}
