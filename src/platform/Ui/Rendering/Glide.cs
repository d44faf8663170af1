using System.Numerics;

namespace Tarnwick.Platform.Ui;

/// <summary>A value on its way from one state to another in real time. It is read off the clock, so nothing has to drive it.</summary>
internal readonly record struct Glide(Vector4 From, Vector4 To, float Start, float Seconds)
{
    public Vector4 Value => Seconds > 0 ? Vector4.Lerp(From, To, Maths.Clamp01((Clock.RealTime - Start) / Seconds)) : To;

    public static Glide AtOne => new(Vector4.One, Vector4.One, 0, 0);

    public Glide Toward(Vector4 target, float seconds) => new(Value, target, Clock.RealTime, seconds);
}
