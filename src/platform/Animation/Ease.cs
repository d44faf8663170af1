namespace Tarnwick.Platform.Animation;

/// <summary>The stock easing curves, from (0, 0) to (1, 1). Each is a fresh curve, so its user may change it.</summary>
public static class Ease
{
    public static Curve Linear => Between(1, 1);

    /// <summary>Starts slowly.</summary>
    public static Curve In => Between(0, 2);

    /// <summary>Arrives slowly.</summary>
    public static Curve Out => Between(2, 0);

    public static Curve InOut => Between(0, 0);

    /// <summary>Runs a tenth past the end and settles back.</summary>
    public static Curve Overshoot => Between(4.7f, 0);

    private static Curve Between(float startSlope, float endSlope) =>
        new(new CurveKey(0, 0, startSlope, startSlope), new CurveKey(1, 1, endSlope, endSlope));
}
