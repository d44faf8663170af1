namespace Clipmason.core;

/// <summary>The kinds of named parameters; each fixes its store, its value type and how it is evaluated.</summary>
public enum EParamType
{
    ptBool = 0,
    ptInt = 1,
    ptTrigger = 2,
    ptFloat = 3,

    /// <summary>Kept on a curve, but evaluated holding, like <see cref="ptFloat"/>.</summary>
    ptFloatInterpolated = 4,
    ptVector2 = 5,
    ptVector2Interpolated = 6,
    ptVector3 = 7,
    ptVector3Interpolated = 8,
    ptQuaternion = 9,
    ptQuaternionInterpolated = 10,
    ptTransform = 11,
    ptTransformInterpolated = 12,
}
