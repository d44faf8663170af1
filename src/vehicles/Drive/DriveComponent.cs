using System.Text;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

/// <summary>One part of a drive train. Each car works on copies of its own.</summary>
public abstract class DriveComponent : Asset
{
    public DriveSystem DriveSystem { get; set; } = null!;

    /// <summary>Runs when a drive system has made or copied this component.</summary>
    public virtual void Create()
    {
    }

    /// <summary>Runs once all components of the drive system exist.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Runs every physics step.</summary>
    public virtual void Update()
    {
    }

    public virtual void ApplyDefaults()
    {
    }

    public virtual void AppendDebug(StringBuilder text)
    {
    }

    public void Reset() => ApplyDefaults();
}
