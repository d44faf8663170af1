using Tarnwick.Platform;
using Tarnwick.Platform.Animation;
using Zarn.UI;

namespace Orbel.Levels;

/// <summary>One key of an entry: a button on screen, or an object in the scene pressed through the pointer's ray.</summary>
public class EntryCharacter : Component
{
    public const string SpecialDelete = "<del>";
    public const string SpecialSpace = "<space>";
    public const string SpecialReset = "<clear>";
    public const string SpecialSubmit = "<submit>";

    /// <summary>The key types its object's name; otherwise <see cref="input"/>.</summary>
    [Authored] public bool automateCharacterInput = true;

    [Authored] public string input = "";
    [Authored] public bool is3D;

    /// <summary>A key in the scene types when the current section of this ends.</summary>
    [Authored] public TimelineDirector? typeAnimation;

    [Authored] public AuthoredEvent onType = new();
    [Authored] public AuthoredEvent onDown = new();
    [Authored] public AuthoredEvent onRelease = new();

    private ActionEntry? _entry;
    private string _myInput = "";

    public string MyInput => _myInput;

    public void Init(ActionEntry entry)
    {
        _entry = entry;
        InitCharacter();
    }

    public void InitCharacter()
    {
        ViziroButton.ClickOf(this)?.Listen(On2dClick);
        InitMyInput();
    }

    public void InitMyInput() => _myInput = automateCharacterInput ? ObjectName : input;

    public void TypeInput()
    {
        if (_entry.OrNull() is not { } entry)
        {
            return;
        }

        onType.Fire();
        switch (_myInput.ToLowerInvariant())
        {
            case SpecialDelete:
                entry.Backspace();
                break;
            case SpecialSpace:
                entry.TypeInput(" ");
                break;
            case SpecialReset:
                entry.Reset();
                break;
            case SpecialSubmit:
                entry.Submit();
                break;
            default:
                entry.TypeInput(_myInput);
                break;
        }
    }

    public void On2dClick() => TypeInput();

    public void On3dType() => TypeInput();

    public void On3dDown() => onDown.Fire();

    public void On3dUp() => onRelease.Fire();

    /// <summary>Its press animation is between its start and its end.</summary>
    public bool IsAnimating() => typeAnimation.OrNull() is { } animation && animation.Time > 0 && animation.Time < animation.Duration;
}
