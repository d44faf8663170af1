using System;
using System.Collections.Generic;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Physics;
using Tarnwick.Platform.Ui;

namespace Orbel.Levels;

/// <summary>
/// The player types a word or code on keys, on screen or in the scene. The text is checked against an answer while typing, at its
/// full length or on submit, as authored.
/// </summary>
public partial class ActionEntry : LevelActionStandardNav
{
    /// <summary>Shown once for each character still free.</summary>
    [Authored] public string fillCharacter = ".";

    /// <summary>Empty for a free entry, which is never checked.</summary>
    [Authored] public string correctInput = "";

    /// <summary>The longest text of a free entry; with an answer, the answer's length.</summary>
    [Authored] public int maxCharacters = 12;

    [Authored] public bool caseSensitive;
    [Authored] public CheckMode checkComplete;
    [Authored] public CheckMode checkFail;
    [Authored] public UiText? output;
    [Authored] public WorldText? output3d;
    [Authored] public StockHaptics typeHaptic = StockHaptics.Selection;

    /// <summary>Publishes the typed text as the action's state on every change.</summary>
    [Authored] public bool saveToActionState;

    [Authored] public AuthoredEvent onStart = new();
    [Authored] public AuthoredEvent onType = new();
    [Authored] public AuthoredEvent onFail = new();
    [Authored] public AuthoredEvent onComplete = new();

    private readonly List<EntryCharacter> _characters = [];
    private string _input = "";
    private bool _done;
    private bool _correct;
    private bool _3d;

    public enum CheckMode
    {
        Never,
        WhileTyping,
        OnLetterCount,
        OnSubmit,
    }

    public string GetInput() => _input;

    public int GetMaxCharacters() => correctInput.Length > 0 ? correctInput.Length : maxCharacters;

    public override IEnumerator<Wait> ExecuteAction()
    {
        HandleStockEvents(onStart, onComplete, onFail);
        InitCharacters();
        UpdateUI();
        while (true)
        {
            yield return _3d ? Wait.For(Handle3d()) : Wait.NextFrame;
            CheckInputUpdate();
            if (_done)
            {
                Succeeded = _correct;
                yield break;
            }
        }
    }

    public void InitCharacters()
    {
        _characters.Clear();
        foreach (var key in SceneObject.AllInChildren<EntryCharacter>())
        {
            key.Init(this);
            _characters.Add(key);
            _3d |= key.is3D;
        }
    }

    public EntryCharacter? GetCharacterFromCollider(Collider? collider) =>
        collider is null ? null : _characters.Find(key => key.Get<Collider>() == collider);

    /// <summary>A key of several characters that would not fit is refused whole.</summary>
    public void TypeInput(string text)
    {
        if (_input.Length + Math.Max(text.Length, 1) > GetMaxCharacters())
        {
            return;
        }

        onType.Fire();
        _input += text;
        if (text.Length > 0)
        {
            UpdateState();
        }
    }

    public void Backspace()
    {
        onType.Fire();
        if (_input.Length > 0)
        {
            _input = _input[..^1];
            UpdateState();
        }
    }

    public void Reset()
    {
        var had = _input.Length > 0;
        _input = "";
        if (had)
        {
            UpdateState();
        }
    }

    public void Submit() => CheckInputSubmit();

    public void UpdateState()
    {
        UpdateUI();
        if (saveToActionState)
        {
            TriggerStateChange(_input);
        }
    }

    public void UpdateUI()
    {
        if (output is null && output3d is null)
        {
            return;
        }

        var shown = _input;
        for (var free = GetMaxCharacters() - _input.Length; free > 0 && fillCharacter.Length > 0; free--)
        {
            shown += fillCharacter;
        }

        output?.Text = shown;
        output3d?.Text = shown;
    }

    public bool IsInputCorrect() => string.Equals(_input, correctInput, Comparison);

    public bool IsCorrectOrPartiallyCorrect() =>
        _input.Length >= correctInput.Length ? IsInputCorrect() : correctInput.StartsWith(_input, Comparison);

    public void CheckInputUpdate()
    {
        if (correctInput.Length == 0 || _done)
        {
            return;
        }

        var full = _input.Length == correctInput.Length;
        if ((checkComplete == CheckMode.WhileTyping || (checkComplete == CheckMode.OnLetterCount && full)) && IsInputCorrect())
        {
            End(correct: true);
        }
        else if ((checkFail == CheckMode.OnLetterCount && full && !IsInputCorrect())
            || (checkFail == CheckMode.WhileTyping && !IsCorrectOrPartiallyCorrect()))
        {
            End(correct: false);
        }
    }

    /// <summary>
    /// A right text, or any text of a free entry, ends as right. A wrong one ends as wrong when the submit checks for failure, as
    /// right when nothing checks completion, and otherwise leaves the entry open for another try.
    /// </summary>
    public void CheckInputSubmit()
    {
        if (correctInput.Length == 0 || IsInputCorrect())
        {
            End(correct: true);
        }
        else if (checkFail == CheckMode.OnSubmit)
        {
            End(correct: false);
        }
        else if (checkComplete == CheckMode.Never)
        {
            End(correct: true);
        }
    }

    /// <summary>One press of a key in the scene, from its press to its release.</summary>
    public IEnumerator<Wait> Handle3d()
    {
        var pointer = InputPointer;
        if (!pointer.GetPointerButtonDown() || pointer.IsPointerOverInteractableUI()
            || GetCharacterFromCollider(pointer.RaycastCollider()) is not { } key || key.IsAnimating())
        {
            yield return Wait.NextFrame;
            yield break;
        }

        key.On3dDown();
        if (key.typeAnimation.OrNull() is { } animation)
        {
            Run(TypeAfterSection(key, animation));
        }
        else
        {
            Haptic(typeHaptic);
            key.TypeInput();
        }

        while (!pointer.GetPointerButtonUp())
        {
            yield return Wait.NextFrame;
        }

        if (key.IsAnimating())
        {
            Run(PlayTimelineEnd(key.typeAnimation!));
        }

        key.On3dUp();
        yield return Wait.NextFrame;
    }

    private StringComparison Comparison => caseSensitive ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    private IEnumerator<Wait> TypeAfterSection(EntryCharacter key, Tarnwick.Platform.Animation.TimelineDirector animation)
    {
        yield return Wait.For(PlayTimelineSection(animation));
        animation.Pause();
        Haptic(typeHaptic);
        key.TypeInput();
    }

    private void End(bool correct)
    {
        if (!_done)
        {
            (_done, _correct) = (true, correct);
        }
    }
}
