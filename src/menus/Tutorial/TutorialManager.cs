/*
 * Runs one tutorial at a time through static state: the tutorial, its current step and that step's
 * index. StartTutorial enters the first step, the steps move on through GoToNextStep, and
 * StopTutorial undoes what the start changed. The instance holds the registered tutorials and the
 * live pointers. Each frame it updates the step's context first, then the message box and its
 * blocking panel, then the pointers, so that the later parts see a step change made in the same
 * frame.
 */
using System;
using System.Collections.Generic;
using BrontalEngine;
using BrontalEngine.Core;
using BrontalEngine.Gui;
using BrontalEngine.Gui.Components;
using BrontalEngine.Gui.Menus;
using Tarnwick.Management.Tutorials.Pointers;
using Tarnwick.Management.Tutorials.Tutorials.Main;
using Tarnwick.Management.Tutorials.UI;
using Tarnwick.Platform;
using Tarnwick.Platform.Drawing;
using Tarnwick.Platform.Ui;
using FrameworkBox = BrontalEngine.Gui.Menus.MessageBox;
using GameMessageBox = Tarnwick.Gui.MessageBoxes.MessageBox;

namespace Tarnwick.Management.Tutorials;

/// <summary>
/// Holds the running tutorial and its current step, follows the step's context every frame and owns the pointers. Nothing of a
/// tutorial outlives its stop: the box, its panel and the pointers go, and the back key works again.
/// </summary>
public sealed class TutorialManager : Manager<TutorialManager>
{
    [Authored] public TutorialMessageBox? MessageBoxTemplate;

    /// <summary>The line of a pointer at a sprite widget.</summary>
    [Authored] public LineVisual? LineRendererTemplate;

    [Authored] public TutorialPointerLine? PointerLineTemplate;

    /// <summary>Sliced around the control that a pointer points at.</summary>
    [Authored] public Sprite? SelectionSprite;

    [Authored] public Color SelectionColor = Color.White;

    /// <summary>Read by nothing.</summary>
    [Authored] public Sprite? YesButtonSprite;

    /// <summary>
    /// Stays set after a stop, so code that asks whether a step is active must check the tutorial
    /// field too, as OnFrame does.
    /// </summary>
    private static TutorialStep? step;
    private static Tutorial? tutorial;
    private static int stepIndex = -1;

    private readonly List<BaseTutorialPointer> pointers = [];
    private readonly Dictionary<string, Tutorial> tutorialsById = [];
    private readonly List<Tutorial> tutorials = [];

    static TutorialManager() => Statics.Track(typeof(TutorialManager));

    public static event Action<Tutorial>? OnTutorialStarted;

    public static event Action<Tutorial>? OnTutorialStopped;

    public static TutorialStep? Step => step;

    public static Tutorial? Tutorial => tutorial;

    public static int StepIndex => stepIndex;

    public static bool IsTutorialInProgress => tutorial is not null;

    public static IReadOnlyList<TutorialStep> Steps => tutorial?.Steps ?? [];

    public override bool IsPersistentManager => true;

    public IReadOnlyList<Tutorial> Tutorials => tutorials;

    public IReadOnlyList<BaseTutorialPointer> Pointers => pointers;

    /// <summary>A dialog is on top of the menus, above which the tutorial's panel would lie.</summary>
    public static bool IsDialogOnTop => MenuManager.Instance?.ActiveMenu.OrNull() is FrameworkBox or GameMessageBox;

    /// <summary>
    /// Gives null for an unknown id and also while there is no instance; StartTutorial by id then
    /// returns false.
    /// </summary>
    public static Tutorial? GetTutorial(string tutorialId) => Instance?.tutorialsById.GetValueOrDefault(tutorialId);

    public static bool StartTutorial(string tutorialId) => StartTutorial(tutorialId, true);

    public static bool StartTutorial(string tutorialId, bool ignoreIfAlreadyCompleted) =>
        GetTutorial(tutorialId) is { } found && StartTutorial(found, ignoreIfAlreadyCompleted);

    public static bool StartTutorial(Tutorial newTutorial) => StartTutorial(newTutorial, true);

    public static bool StartTutorial(Tutorial newTutorial, bool ignoreIfAlreadyCompleted)
    {
        // One tutorial never replaces another that is running. With ignoreIfAlreadyCompleted set,
        // a completed tutorial is refused; pass false to play it again.
        if (tutorial is not null || (ignoreIfAlreadyCompleted && newTutorial.HasBeenCompleted()))
        {
            return false;
        }

        // Must be set before GoToNextStep, since SetStep enters nothing without a running
        // tutorial.
        tutorial = newTutorial;
        MenuManager.UseHardwareBackButton = false;
        newTutorial.OnStarted();
        BoDebug.LogFormat("Started tutorial \"{0}\".", newTutorial.Id);
        // GoToNextStep adds one, so -1 leads to step 0 whatever index an earlier run left behind.
        stepIndex = -1;
        GoToNextStep();
        OnTutorialStarted?.Invoke(newTutorial);
        return true;
    }

    public static void StopTutorial()
    {
        if (tutorial is not { } stopped)
        {
            return;
        }

        TutorialStep.CloseMessageBox();
        // Worked out while the step is still active: with 12 steps only index 11 counts as
        // completed. The result goes to OnEnded and the log.
        var completed = step is not null && stopped.IndexOf(step) == stopped.Steps.Count - 1;
        stopped.OnEnded(completed);
        MenuManager.UseHardwareBackButton = true;
        // The null step has index -1, so this only leaves and disables the current step. It has to
        // run before the tutorial field is cleared, because this overload does nothing without a
        // running tutorial.
        SetStep(null, false);
        Instance?.DestroyPointers();
        tutorial = null;
        OnTutorialStopped?.Invoke(stopped);
        BoDebug.LogFormat("Stopped tutorial \"{0}\" (has been completed: {1}).", stopped.Id, completed ? "True" : "False");
    }

    /// <summary>
    /// Past the last step this disables the current one but does not end the tutorial; that takes
    /// StopTutorial.
    /// </summary>
    public static void GoToNextStep() => SetStep(stepIndex + 1, false);

    public static void SetStep(TutorialStep? newStep, bool forceContext)
    {
        if (tutorial is { } running)
        {
            SetStep(running.IndexOf(newStep), forceContext);
        }
    }

    /// <summary>An index outside the steps leaves the current step and disables it, but it stays the current one.</summary>
    public static void SetStep(int index, bool forceContext)
    {
        if (step is { } old)
        {
            // A step that is not in its context has nothing to leave, so it gets OnDisable alone.
            // The pointers go last, after the step has removed its listeners.
            if (old.IsInCorrectContext)
            {
                old.OnLeftContext();
            }

            old.OnDisable();
            Instance?.DestroyPointers();
        }

        if (tutorial is not { } running || index < 0 || index >= running.Steps.Count)
        {
            return;
        }

        // Index and step are set before OnEnable and UpdateContext, so code run from those already
        // sees the new step as current.
        stepIndex = index;
        step = running.Steps[index];
        step.OnEnable();
        step.UpdateContext();
        if (forceContext)
        {
            step.ForceContext();
        }
    }

    public static TutorialMessage? GetTutorialMessage(string id) => tutorial?.GetMessage(id);

    public static bool CanCreatePointer()
    {
        // The line of a pointer starts at the content of the message box, so a step has to show
        // its message before it points at anything.
        if (TutorialStep.MessageBox is not null)
        {
            return true;
        }

        BoDebug.LogWarning("Unable to show pointer because the tutorial message box is null.");
        return false;
    }

    public static TutorialPointer PointToObject(UiRect target, UiRect origin) => Instance.AddPointer(new TutorialPointer(target, origin));

    public static LegacyTutorialPointer PointToObject(Transform target, UiRect origin) =>
        Instance.AddPointer(new LegacyTutorialPointer(target, origin));

    public static TutorialPointer[] PointToObjects(UiRect[] targets, UiRect origin) =>
        Array.ConvertAll(targets, target => PointToObject(target, origin));

    public static LegacyTutorialPointer[] PointToObjects(Transform[] targets, UiRect origin) =>
        Array.ConvertAll(targets, target => PointToObject(target, origin));

    /// <summary>Without a callback the overlay presses the button itself.</summary>
    public static TutorialPointer? PointToButton(UiButton button, bool makeSelectable, Action? callback)
    {
        if (!CanCreatePointer())
        {
            return null;
        }

        var pointer = PointToObject(button.UiRect, TutorialStep.MessageBox!.ContentRoot);
        pointer.Button = button;
        // Without makeSelectable the button only gets its frame and line, with no pulse and no
        // overlay to press.
        if (makeSelectable)
        {
            // A callback takes the place of the button's own click, so it has to press the button
            // itself if that should happen as well.
            CreateOverlayButton(pointer, callback ?? button.Click);
        }

        return pointer;
    }

    /// <inheritdoc cref="PointToButton(UiButton, bool, Action?)"/>
    public static LegacyTutorialPointer? PointToButton(Button button, bool makeSelectable, Action? callback)
    {
        if (!CanCreatePointer())
        {
            return null;
        }

        var pointer = PointToObject(button.Transform, TutorialStep.MessageBox!.ContentRoot);
        pointer.Button = button;
        if (makeSelectable)
        {
            CreateOverlayButton(pointer, callback ?? button.Click);
        }

        return pointer;
    }

    /// <summary>
    /// The entries are null when there is no message box.
    /// </summary>
    public static TutorialPointer?[] PointToButtons(UiButton[] buttons, bool makeSelectable) =>
        Array.ConvertAll(buttons, button => PointToButton(button, makeSelectable, null));

    public static UiButton CreateOverlayButton(Action? callback)
    {
        var overlay = new SceneObject("Tutorial - Overlay button");
        var root = GuiManager.Instance.UiRoot.Root;
        overlay.Layer = root.SceneObject.Layer;
        UiRect.Of(overlay);
        // The image is fully transparent but takes presses, which gives the button an area that
        // can be hit.
        overlay.Add<UiImage>(image => (image.Color, image.TakesPresses) = (new Color(0, 0, 0, 0), true));
        var button = overlay.Add<UiButton>();
        // Joining the root without keeping the world pose, then setting the scale to one, leaves
        // the overlay in the root's own units; PlaceOverlay gives it size and position later.
        overlay.Transform.SetParent(root.Transform, keepWorldPose: false);
        overlay.Transform.LocalScale = System.Numerics.Vector3.One;
        if (callback is not null)
        {
            button.Clicked.Listen(callback);
        }

        return button;
    }

    public static void CreateOverlayButton(BaseTutorialPointer pointer, Action? callback)
    {
        var button = CreateOverlayButton(callback);
        (pointer.OverlayButton, pointer.Overlay) = (button, button.UiRect);
        // Starts only here, so the pulse marks just those controls that can be pressed.
        pointer.StartPulsate();
    }

    public T AddPointer<T>(T pointer) where T : BaseTutorialPointer
    {
        // Any way of destroying the pointer raises this event, which keeps the list free of dead
        // pointers.
        pointer.OnDestroyed += OnPointerDestroyed;
        pointers.Add(pointer);
        // A new pointer has no overlay yet, so this call cannot place one; the next UpdatePointers
        // does.
        pointer.Update();
        return pointer;
    }

    public void DestroyPointers()
    {
        // Destroy removes the pointer from this list through OnPointerDestroyed, so the loop runs
        // backwards: of three, removing index 2 leaves 0 and 1 where they were. The check inside
        // covers a handler that removes more than one.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            if (i < pointers.Count)
            {
                pointers[i].Destroy();
            }
        }

        pointers.Clear();
    }

    public void UpdatePointers()
    {
        var covered = IsDialogOnTop;
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var pointer = pointers[i];
            // The target or the box can vanish with its menu, and the pointer must go before
            // Update reads their positions.
            if (!pointer.IsValid)
            {
                pointer.Destroy();
                continue;
            }

            if (pointer.IsHidden != covered)
            {
                pointer.SetHidden(covered);
            }

            pointer.Update();
        }
    }

    public void AddTutorial(Tutorial added)
    {
        tutorials.Add(added);
        // A second tutorial with the same id takes over the lookup, though both stay in the list.
        tutorialsById[added.Id] = added;
    }

    /// <summary>Reads the catalogue again and sets the current step anew, for editing the texts.</summary>
    public void ReloadStep()
    {
        if (tutorial is { } running)
        {
            running.ReloadMessages();
            // Setting the same index leaves the step and enters it again, so it asks for its texts
            // anew.
            SetStep(stepIndex, false);
        }
    }

    protected override void AwakeManager()
    {
        base.AwakeManager();
        AddTutorial(new MainTutorial());
    }

    protected override void OnFrame()
    {
        if (tutorial is not null)
        {
            step?.UpdateContext();
        }

        if (TutorialStep.MessageBox is { } box)
        {
            box.SetCovered(IsDialogOnTop);
            // The panel blocks only while the step is in its context and there is a pointer or a
            // box button; with neither, the player would have nothing left to press.
            box.SetBlocking(tutorial is not null && step is { IsInCorrectContext: true } && (pointers.Count > 0 || box.Buttons.Count > 0));
        }

        UpdatePointers();
    }

    private void OnPointerDestroyed(BaseTutorialPointer pointer) => pointers.Remove(pointer);
}
