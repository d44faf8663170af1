using System.Collections.Generic;
using Clipmason.core;
using Orbel.InputRecording;
using Orbel.Levels;
using Tarnwick.Platform;
using Tarnwick.Platform.Animation;

namespace Orbel.Creatives;

/// <summary>
/// Makes advertising videos of the level it sits in. Three preference keys, read and removed when it wakes, choose the run: record the
/// pointer, or replay it with a chosen variation and, for an export, a chosen shot.
/// </summary>
public sealed class LevelCreative : Component, ILevelWarmUp
{
    public const int MODE_RECORD = 1;
    public const int MODE_PLAY = 2;
    public const int MODE_QUICKEXPORT = 3;
    public const int MODE_FULLEXPORT = 4;

    public const string ModeKey = "_creativeManager.mode";
    public const string VariationKey = "_creativeManager.var";
    public const string ShotKey = "_creativeManager.shot";

    /// <summary>The holder under this object, and the one under that which holds a child per variation.</summary>
    public const string HolderName = "<Creatives>";

    public const string VariationsName = "Creatives";

    /// <summary>Seconds: when above 0 the level starts this much later.</summary>
    [Authored] public float warmUpDelay;

    /// <summary>The variation when none is chosen; a chosen one takes its place.</summary>
    [Authored] public CreativeVariation? defaultCreative;

    private int _mode;
    private int _var = -1;
    private int _shot = -1;
    private CM_PlayerRecorder? _recorder;
    private readonly List<CreativeVariation> _variations = [];
    private SceneObject? _rootCreatives;
    private TimelineDirector? _replay;
    private bool _overrunTold;
    private bool _pastReplayTold;

    /// <summary>The game time at which the replay played to its end and stopped; below 0 before.</summary>
    private float _replayEndedAt = -1;

    public float WarmUpDelay => warmUpDelay;

    public int mode => _mode;

    public int shot => _shot;

    public IReadOnlyList<CreativeVariation> variations => _variations;

    /// <summary>
    /// Whether the replay has played all of the input it holds and then <paramref name="graceSeconds"/> more, so that the level
    /// will not end of what is replayed; the first time it has, a warning says so. False while nothing replays. The replay plays no
    /// input past its own end, which lies where the finger's recording stops at the latest: a recording that reaches further, as
    /// one with a key at an absurd time does, is used up there, with a warning.
    /// </summary>
    public bool HasOutrunInput(double graceSeconds)
    {
        if (_replay.OrNull() is not { } replay)
        {
            return false;
        }

        var recorded = 0f;
        foreach (var track in replay.Tracks)
        {
            if (track is InputRecordingClipTrack { Binding: CM_DataFile { m_Recording: { } recording } })
            {
                recorded = float.Max(recorded, recording.maxDuration);
            }
        }

        var input = double.Min(recorded, replay.Duration);
        if (recorded > input && !_pastReplayTold)
        {
            _pastReplayTold = true;
            Log.Warning($"The recording's input reaches to {recorded:G4} s, past the {input:0.#} s that the replay plays; it is used up there.");
        }

        // Once the replay has played to its end it stops, and its time goes back to 0.
        var played = _replayEndedAt < 0 ? replay.Time : replay.Duration + (Clock.Time - _replayEndedAt);
        if (played < input + graceSeconds)
        {
            return false;
        }

        if (!_overrunTold)
        {
            _overrunTold = true;
            Log.Warning($"The replay's input ended at {input:0.#} s and the level did not end in the {graceSeconds:0.#} s after it.");
        }

        return true;
    }

    /// <summary>
    /// What the editor's entries and the capture option write before the level's scene loads. They are held for the run only: kept
    /// in the file, a capture that stopped before its level woke would start again in the next ordinary game.
    /// </summary>
    public static void WriteKeys(int mode, int variation, int shot)
    {
        Preferences.SetForRun(ModeKey, mode);
        Preferences.SetForRun(VariationKey, variation);
        Preferences.SetForRun(ShotKey, shot);
    }

    public void PlayRecorded() => WriteKeys(MODE_PLAY, -1, -1);

    public void ExportCurrent() => WriteKeys(MODE_QUICKEXPORT, -1, -1);

    public void SetTimeScale(float scale) => Clock.Scale = scale;

    public void RecordInput()
    {
    }

    public void InitInspector()
    {
    }

    public bool ButtonsEnables() => false;

    public TextResource? EditorCreateNewRecordingAsset() => null;

    /// <summary>A copy of a variation or shot beside it, named "(Copy)"; nothing without a level in the scene.</summary>
    internal static T? CopyBeside<T>(T original) where T : Component
    {
        if (Find.First<LevelDesigner>() is null)
        {
            return null;
        }

        var copy = original.SceneObject.CreateCopy(original.Transform.Parent);
        copy.Name = copy.Name.Replace("(Clone)", "(Copy)", System.StringComparison.Ordinal);
        return copy.Get<T>();
    }

    protected override void OnWake()
    {
        _mode = Preferences.GetInt(ModeKey, 0);
        _var = Preferences.GetInt(VariationKey, -1);
        _shot = Preferences.GetInt(ShotKey, -1);
        Preferences.Remove(ModeKey);
        Preferences.Remove(VariationKey);
        Preferences.Remove(ShotKey);

        _recorder = Find.First<CM_PlayerRecorder>(includeInactive: true);
        if (_recorder is not null)
        {
            if (_mode == MODE_RECORD)
            {
                if (_recorder.m_DataFields is [var first, ..])
                {
                    first.m_PlaybackOrRecord = EPlaybackRecord.Record;
                }
            }
            else
            {
                _recorder.Enabled = false;
            }
        }

        foreach (var variation in _variations)
        {
            variation.SceneObject.Active = false;
        }

        var holder = Transform.Child(HolderName);
        if (holder is not null && _mode == 0)
        {
            holder.SceneObject.Active = false;
        }

        _rootCreatives = holder?.Child(VariationsName)?.SceneObject;
        foreach (var child in _rootCreatives?.Transform.Children ?? [])
        {
            if (child.Get<CreativeVariation>() is { } variation)
            {
                _variations.Add(variation);
                variation.SceneObject.Active = false;
            }
        }
    }

    protected override void OnFirstFrame() => Run(Begin());

    private IEnumerator<Wait> Begin()
    {
        var level = Find.First<LevelDesigner>();
        while (level is not null && level.IsPendingStart())
        {
            yield return Wait.NextFrame;
        }

        if (_mode is 0 or MODE_RECORD)
        {
            yield break;
        }

        if (_var >= 0)
        {
            defaultCreative = _var < _variations.Count ? _variations[_var] : null;
        }

        if (defaultCreative is not { } variation)
        {
            yield break;
        }

        var shots = variation.AllInChildren<CreativeShot>(includeInactive: true);
        foreach (var each in shots)
        {
            each.SceneObject.Active = false;
        }

        variation.SceneObject.Active = true;
        variation.OnActivate();
        _replay = variation.Get<TimelineDirector>();
        if (_replay is not null)
        {
            _replay.Stopped += _ => _replayEndedAt = Clock.Time;
            _replay.Play();
        }

        if (_mode == MODE_PLAY)
        {
            yield break;
        }

        _shot = int.Max(_shot, 0);
        if (_shot < shots.Count)
        {
            shots[_shot].SceneObject.Active = true;
            shots[_shot].Get<TimelineDirector>()?.Play();
        }
    }
}
