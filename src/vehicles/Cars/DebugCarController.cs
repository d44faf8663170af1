using Tarnwick.Platform;
using Tarnwick.Platform.Devices;

namespace BrontalEngine.Props.Vehicles.Cars.BaseCar;

/// <summary>Drives the car on its object straight from the two input axes.</summary>
public sealed class DebugCarController : Component
{
    private Car car = null!;

    protected override void OnWake() => car = Require<Car>();

    protected override void OnFrame() => (car.MotorInput, car.SteerInput) = (Inputs.Axis(Inputs.Vertical), Inputs.Axis(Inputs.Horizontal));
}
