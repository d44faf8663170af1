using System;

namespace Tarnwick.Platform;

/// <summary>Game time, which the time scale stretches, and real time, which it does not. All in seconds since the start.</summary>
public static class Clock
{
    public const float StepSeconds = (float)Step;

    /// <summary>The longest frame that game time follows: a slow machine slows down instead of piling up physics steps.</summary>
    public const float LongestFrame = 0.1f;

    private const double Step = 0.02;
    private const double Tolerance = 1e-6;

    private static double stepTime;
    private static double sceneStart;
    private static float frameDelta;
    private static float scale = 1;

    static Clock() => Statics.Track(typeof(Clock));

    /// <summary>0 pauses game time and physics; frames go on. A change counts from the next frame.</summary>
    public static float Scale
    {
        get => scale;
        set => scale = value > 0 ? Math.Min(value, 100) : 0;
    }

    public static int Frame { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>Game time of this frame or, during a physics step, of that step.</summary>
    public static float Time => (float)(InPhysicsStep ? stepTime : PreciseTime);

    /// <summary>Game time since the last frame or, during a physics step, <see cref="StepSeconds"/>.</summary>
    public static float Delta => InPhysicsStep ? StepSeconds : frameDelta;

    public static float RealTime => (float)PreciseRealTime;

    public static float RealDelta { get; private set; }

    public static float SinceSceneLoad => (float)(PreciseTime - sceneStart);

    /// <summary>The wall clock.</summary>
    public static DateTime UtcNow => App.Options.WallClock();

    /// <summary>The player's time zone. Keep times in UTC; the zone only reads local times that older files hold.</summary>
    public static TimeZoneInfo TimeZone => App.Options.TimeZone();

    /// <summary>How far this frame lies between the last physics step (0) and the next (1).</summary>
    public static float StepFraction => Maths.Clamp01((float)((PreciseTime - stepTime) / Step));

    internal static double PreciseTime { get; private set; }

    internal static double PreciseRealTime { get; private set; }

    internal static void BeginFrame(double realSeconds)
    {
        var scaled = Math.Min(realSeconds, LongestFrame) * scale;
        Frame++;
        RealDelta = (float)realSeconds;
        PreciseRealTime += realSeconds;
        frameDelta = (float)scaled;
        PreciseTime += scaled;
    }

    /// <summary>Enters the next physics step, or leaves the last one when no more are due.</summary>
    internal static bool NextStep()
    {
        InPhysicsStep = stepTime + Step <= PreciseTime + Tolerance;
        stepTime += InPhysicsStep ? Step : 0;
        return InPhysicsStep;
    }

    internal static void MarkSceneStart() => sceneStart = PreciseTime;
}
