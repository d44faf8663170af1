using Tarnwick.Gui.Menus.Garage;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>Car selection before the first match: Next goes on to the boost shop.</summary>
public sealed class Step004() : MainTutorialStep("MAIN_004", typeof(CarSelectionMenu))
{
    public override void OnEnteredContext()
    {
        var cars = GetMenu<CarSelectionMenu>();
        Say();
        if (cars is not null)
        {
            PointAndPress(cars.ButtonNext, GoToNextStep);
        }
    }
}
