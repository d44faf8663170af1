/*
 * Chains three presses by nesting callbacks: a press on Next sets up the following text and
 * pointer, and the innermost one hands Back to GoToNextStep.
 */
using Tarnwick.Gui.Menus.Garage;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>Back in car selection: two looks at the other cars, then Back to the map.</summary>
public sealed class Step011() : MainTutorialStep("MAIN_011", typeof(CarSelectionMenu))
{
    private CarSelectionMenu? carSelectionMenu;

    public override void OnEnteredContext()
    {
        base.OnEnteredContext();
        carSelectionMenu = GetMenu<CarSelectionMenu>();
        if (carSelectionMenu is not { } cars)
        {
            return;
        }

        Say("MAIN_011_1");
        PointAndPress(cars.ButtonNextCar, () =>
        {
            // The next pointer aims at this same button, so the old one goes first; otherwise two
            // frames and overlays would lie over it.
            TutorialManager.Instance?.DestroyPointers();
            Say("MAIN_011_2");
            PointAndPress(cars.ButtonNextCar, () =>
            {
                TutorialManager.Instance?.DestroyPointers();
                Say("MAIN_011_3");
                PointAndPress(cars.ButtonBack, GoToNextStep);
            });
        });
    }
}
