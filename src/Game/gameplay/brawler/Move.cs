/*
 * Stores a strike as two lists of positions, each relative to the parent of the sampled transform,
 * which RecordPoint extends by one sample a call and Clear empties in place.
 */
using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>A recorded strike: the local paths of a limb's target and of its hint.</summary>
public sealed class Move : ConfigAsset
{
    public List<Vector3> ikTargetPath = [];
    public List<Vector3> ikHintPath = [];
    public bool isLeft;

    public enum RecordType { Target, Hint, Both }

    public List<Vector3> IKTargetPath => ikTargetPath;

    public List<Vector3> IKHintPath => ikHintPath;

    public bool IsLeft => isLeft;

    public void Clear(RecordType type)
    {
        if (type is RecordType.Hint or RecordType.Both)
            ikHintPath.Clear();
        if (type is RecordType.Target or RecordType.Both)
            ikTargetPath.Clear();
    }

    /// <summary>
    /// Recording Both keeps the lists in step, so that equal indices belong to one moment;
    /// recording a single type lets their lengths differ.
    /// </summary>
    public void RecordPoint(Transform targetPoint, Transform hintPoint, RecordType type)
    {
        if (type is RecordType.Hint or RecordType.Both)
            ikHintPath.Add(hintPoint.LocalPosition);
        if (type is RecordType.Target or RecordType.Both)
            ikTargetPath.Add(targetPoint.LocalPosition);
    }
}
