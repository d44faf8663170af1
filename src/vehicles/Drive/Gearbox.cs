/*
 * Tracks the selected gear and delays a change of gear by the shift duration. ShiftTo only notes
 * the start time and the target; Update notices when the time is up and passes the target to
 * OnShiftCompletedInternal, which selects it. Until then GearIndex keeps the old gear and
 * GetTorque returns 0. Subclasses supply the gears, the torque and whether the box is automatic.
 */
using System;
using System.Text;
using Tarnwick.Platform;

namespace BrontalEngine.Props.Vehicles.Cars.AdvancedCars.Drive;

/// <summary>Holds the current gear and times the shifts, during which there is no torque.</summary>
public abstract class Gearbox : DriveComponent
{
    public const int ReverseIndex = -1;

    /// <summary>Seconds of game time.</summary>
    [Authored] public float ShiftDuration = 0.2f;

    /// <summary>
    /// Null when no shift is under way; pendingGearIndex counts only while this is set.
    /// </summary>
    private float? shiftStartTime;
    private int pendingGearIndex;

    /// <summary>0 is the first forward gear.</summary>
    public int GearIndex { get; private set; }

    public bool IsAutomatic => GetIsAutomatic();

    public int TotalGears => GetTotalGears();

    public bool IsShifting => shiftStartTime is not null;

    /// <summary>
    /// With a duration of 0.2, a shift begun at 10 has 0.05 left at 10.15.
    /// </summary>
    public float ShiftTimeLeft => shiftStartTime is { } start ? MathF.Max(ShiftDuration - (Clock.Time - start), 0) : 0;

    public override void Create()
    {
        // Gears must exist before SetGear, which would ignore index 0 in an empty box.
        if (TotalGears == 0)
        {
            ApplyDefaults();
        }

        SetGear(0);
    }

    public override void Update() => UpdateShifting();

    public float GetTorque() => IsShifting ? 0 : GetTorqueInternal();

    public bool HasGear(int index) => index >= ReverseIndex && index < TotalGears;

    /// <summary>Selects a gear at once; an index that names none is ignored.</summary>
    public virtual void SetGear(int index) => GearIndex = HasGear(index) ? index : GearIndex;

    /// <summary>Starts a shift, replacing one under way.</summary>
    public void ShiftTo(int index)
    {
        if (HasGear(index))
        {
            (shiftStartTime, pendingGearIndex) = (Clock.Time, index);
        }
    }

    /// <summary>
    /// Counts from the gear still engaged: two calls during one shift from gear 1 both aim at 2,
    /// and the second restarts the timer.
    /// </summary>
    public void ShiftUp() => ShiftTo(GearIndex + 1);

    /// <summary>
    /// From gear 0 this goes into reverse; CanShiftDown can rule that out beforehand.
    /// </summary>
    public void ShiftDown() => ShiftTo(GearIndex - 1);

    public bool CanShiftUp() => CanShift(1, includeReverseGear: false);

    public bool CanShiftDown(bool includeReverseGear) => CanShift(-1, includeReverseGear);

    public bool CanShift(int direction, bool includeReverseGear)
    {
        // Only the sign of the direction counts, so 3 also tests just the next gear.
        var target = GearIndex + Math.Sign(direction);
        return HasGear(target) && (includeReverseGear || target != ReverseIndex);
    }

    public override void AppendDebug(StringBuilder text) => text
        .AppendLine($"Torque: {GetTorque()}")
        .Append("Is shifting: ")
        .Append(IsShifting ? $"yes ({ShiftTimeLeft:0.00}s left)\n" : "no\n");

    protected abstract bool GetIsAutomatic();

    protected abstract float GetTorqueInternal();

    protected abstract int GetTotalGears();

    protected virtual void OnShiftCompletedInternal(int targetGear) => SetGear(targetGear);

    private void UpdateShifting()
    {
        if (IsShifting && ShiftTimeLeft <= 0)
        {
            // Cleared first, so a shift that an override starts on completion is not wiped out.
            shiftStartTime = null;
            OnShiftCompletedInternal(pendingGearIndex);
        }
    }
}
