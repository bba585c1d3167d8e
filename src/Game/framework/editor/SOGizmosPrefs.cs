/*
 * Stores drawing settings as plain fields and checks none of them, so a zero or negative
 * gizmosSize or updateGizmosEveryNFrames reaches its reader unchanged.
 */
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Brisklane.Framework;

/// <summary>How the editor draws paths and their nodes.</summary>
public sealed class SOGizmosPrefs : ConfigAsset
{
    public bool fixedGizmosSize = true;
    public float gizmosSize = 1;
    public int updateGizmosEveryNFrames = 10;
    public int currentFrame;
    public Color curveColor = new(0, 1, 1);
    public Color normalColor = Color.Yellow;
    public bool showLines = true;
    public bool showNormals;
    public bool showNodes = true;
}
