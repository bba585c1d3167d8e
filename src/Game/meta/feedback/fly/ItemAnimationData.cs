using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using EaseKind = TamboroPackages.Tech.CalculationEasing.Ease;

namespace Brisklane.Meta;

/// <summary>How reward icons burst out of a point, rest, and fly to a counter.</summary>
public sealed class ItemAnimationData : ConfigAsset
{
    /// <summary>How one channel (position or scale) of a phase is shaped.</summary>
    public sealed record Curve
    {
        /// <summary>False leaves the channel as it is.</summary>
        public bool useCurve = true;

        /// <summary>Runs from the end value back to the start value.</summary>
        public bool reversed;

        /// <summary>The shape when <see cref="curveTypeIndex"/> is 0.</summary>
        public global::Strideform.Engine.Maths.Curve? curve;

        /// <summary>0 for <see cref="curve"/>; k for the easing function numbered k − 1.</summary>
        public int curveTypeIndex;

        /// <summary>Where the channel stands at a share of the time, from the start value towards the end, or back when reversed.</summary>
        public Vector3 Between(Vector3 start, Vector3 end, float fraction) => curveTypeIndex == 0
            ? ItemParticlesAnimation.CalculateVectorInterpolationCustom(curve, reversed, start, end, fraction)
            : ItemParticlesAnimation.CalculateVectorInterpolation(
                CalculationEasing.GetEasingFunction((EaseKind)(curveTypeIndex - 1)), reversed, start, end, fraction);
    }

    /// <summary>Where the icons land around their origin. Only the radii are read.</summary>
    public sealed record Disc
    {
        public Vector3 center;
        public Vector3 normal;
        public float range = 360;
        public float radiusMin = 1;
        public float radiusMax = 1.2f;
        public float radiusFactor = 100;

        public float Radius() => Chance.Range(radiusMin * radiusFactor, radiusMax * radiusFactor);
    }

    public float delayAppearing = 1;
    public Disc disc = new();
    public float dispersion = 1;
    public Curve scaleAppearing = new();
    public Vector3 startScaleAppearing, endScaleAppearing;
    public Curve speedAppearing = new();
    public float delayAfterAppear;
    public float delayGrouping = 1;
    public bool allTogether;
    public float delayBetweenRewards;
    public Curve scaleGrouping = new();
    public Vector3 endScaleGrouping;
    public Curve speedGrouping = new();
    public bool waveMovement;
    public Vector3 waveAxis;
}

/// <summary>One started reward animation: its icons count down twice, once landing around the origin and once arriving.</summary>
public sealed class ItemAnimation
{
    public Guid guid = Guid.NewGuid();
    public required Item item;
    public Sprite? sprite;
    public Color color = Color.White;
    public required ItemAnimationData animationData;
    public int quantity;
    public Vector3 destination;

    /// <summary>Icons still to finish the current phase.</summary>
    public int compt;
}
