using BrontalEngine.Core;
using Tarnwick.Platform;

namespace BrontalEngine.Tools.Timing;

/// <summary>Counts scaled time up to a target or down to zero. Listeners stay when it is started again.</summary>
public class Timer : CoreComponent
{
    public delegate void TimeReachedHandler();

    public event TimeReachedHandler? OnTimeReached;

    /// <summary>The value is the direction of counting; a timer that was never started has 0.</summary>
    public enum TimeMode
    {
        CountUp = 1,
        CountDown = -1,
    }

    public TimeMode timeMode { get; set; }

    public int timeModeSign => (int)timeMode;

    public float TargetTime { get; set; }

    public TimeStamp TimeStamp { get; private set; } = new();

    public void StartCountDown(float startTime, TimeReachedHandler? callback = null) => Start(TimeMode.CountDown, startTime, 0, callback);

    public void StartCountUp(float targetTime, TimeReachedHandler? callback = null) => Start(TimeMode.CountUp, 0, targetTime, callback);

    public void Reset() => TimeStamp = new TimeStamp();

    public bool IsTimeReached() => timeMode switch
    {
        TimeMode.CountUp => TimeStamp.Seconds >= TargetTime,
        TimeMode.CountDown => TimeStamp.Seconds <= 0,
        _ => false,
    };

    public void Finish()
    {
        TimeStamp.Seconds = TargetTime;
        Enabled = false;
        OnTimeReached?.Invoke();
    }

    public override void Update()
    {
        TimeStamp.Seconds += Clock.Delta * timeModeSign;
        if (IsTimeReached())
        {
            Finish();
        }
    }

    private void Start(TimeMode mode, float from, float to, TimeReachedHandler? callback)
    {
        TimeStamp = new TimeStamp(from);
        timeMode = mode;
        TargetTime = to;
        OnTimeReached += callback;
        Enabled = true;
    }
}
