using Tarnwick.Gui.Menus.Garage;

namespace Tarnwick.Management.Tutorials.Tutorials.Main.Steps;

/// <summary>Car selection before the second match: Upgrade opens the upgrades of the car.</summary>
public sealed class Step009() : MainTutorialStep("MAIN_009", typeof(CarSelectionMenu))
{
    public override void OnEnteredContext()
    {
        var cars = GetMenu<CarSelectionMenu>();
        Say();
        if (cars is not null)
        {
            PointAndPress(cars.ButtonUpgrade, GoToNextStep);
        }
    }
}
