namespace Brisklane.Framework;

public static class Arithmetic
{
    /// <summary>Unclamped.</summary>
    public static float Remap(float v, float minIn, float maxIn, float minOut, float maxOut) =>
        (v - minIn) * (maxOut - minOut) / (maxIn - minIn) + minOut;

    /// <summary>Rounded down to a whole number of steps above <paramref name="minOut"/>.</summary>
    public static float Remap(float v, float minIn, float maxIn, float minOut, float maxOut, float step) =>
        MathF.Floor((v - minIn) * (maxOut - minOut) / ((maxIn - minIn) * step)) * step + minOut;

    /// <summary>Truncated, so a negative exponent mostly gives 0.</summary>
    public static int Pow(int value, int exponent) => (int)Math.Pow(value, exponent);
}
