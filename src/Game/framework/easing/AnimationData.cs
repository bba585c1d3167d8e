using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace TamboroPackages.Tech.EasedAnimations;

/// <summary>One cycle of an <see cref="EasedAnimation"/>: a wait, the motion, and another wait, in seconds.</summary>
public sealed class AnimationData : ConfigAsset
{
    /// <summary>Added to the local position.</summary>
    public Vector3Data position = new();

    /// <summary>Added to the local Euler angles.</summary>
    public Vector3Data rotation = new();

    /// <summary>Multiplies the local scale.</summary>
    public Vector3Data scale = new();
    public FloatData alpha = new();
    public RotateData rotate = new();
    public float duration;
    public float beforeDelay;
    public float afterDelay;
    public bool loop;

    /// <summary>How far the present phase has come, from 0 to 1. Everything that plays this asset writes it.</summary>
    public float percentage;
}

/// <summary>One animated number.</summary>
public sealed class FloatData
{
    public bool toggle;

    /// <summary>0 follows the curve; anything else goes from the start value to the end value and back.</summary>
    public int methodChoice;
    public Curve curve = Curve.Constant(0);
    public float multiplier = 1;
    public float startValue;
    public float endValue;

    /// <summary>0 while switched off.</summary>
    public float At(float percentage)
    {
        if (!toggle)
            return 0;
        return methodChoice == 0
            ? curve.Evaluate(percentage) * multiplier
            : float.Lerp(endValue, startValue, Math.Abs(2 * percentage - 1));
    }
}

/// <summary>Three animated numbers: one for all axes when that is switched on, else one each.</summary>
public sealed class Vector3Data
{
    public bool toggle;
    public FloatData xyzData = new();
    public FloatData xData = new();
    public FloatData yData = new();
    public FloatData zData = new();

    public Vector3 At(float percentage) =>
        xyzData.toggle ? new(xyzData.At(percentage)) : new(xData.At(percentage), yData.At(percentage), zData.At(percentage));
}

/// <summary>A steady spin.</summary>
public sealed class RotateData
{
    public bool toggle;

    /// <summary>In degrees a second.</summary>
    public Vector3 rotate;
    public float multiplier = 1;
}
