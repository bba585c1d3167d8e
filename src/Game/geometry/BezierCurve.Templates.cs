/*
 * Fills the path with copies of the templates, taken in turn and spaced by their mesh length.
 * SpawnTemplates removes what an earlier call placed, measures the templates, then walks along the
 * path and asks for a frame at each stop until the length is used up. RemoveSpawnedTemplates works
 * from the list of placed objects that this leaves behind.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

// Templates laid one after another along the path.
public sealed partial class BezierCurve
{
    /// <summary>
    /// Also makes CurveExtraction lay the templates again after each extraction.
    /// </summary>
    public bool spawnTemplatesAtStart;
    public List<SceneObject> spawnTemplateList = [];

    /// <summary>Along the frame's world right (x), normal (y) and forward (z); its z also widens the gaps.</summary>
    public Vector3 shiftPosition;

    public float templateScale = 1;
    public Transform? spawnParent;
    public SceneObject? spawnedObject;
    public List<float> templateSizeList = [];
    public List<SceneObject> spawnedObjects = [];

    public void SpawnTemplates()
    {
        // Comes before the check for templates, so calling this with an emptied list clears the
        // path.
        RemoveSpawnedTemplates();
        var parent = spawnParent ?? Transform;
        if (spawnTemplateList is not { Count: > 0 })
            return;
        Init();
        templateSizeList = [.. spawnTemplateList.Select(template =>
            (template.GetInChildren<MeshRenderer>(includeInactive: true) is { } renderer ? renderer.Bounds.Size.Z : 1)
            * templateScale * parent.WorldScale.Z)];

        var (travelled, index) = (0f, 0);
        for (var count = 0; ; count++)
        {
            // With a size of 2 and a z shift of 0.5, objects stand at 1, 3.5 and 6; on a path of
            // length 7 the next, at 8.5, is past the end.
            var step = count == 0 ? templateSizeList[index] / 2 : templateSizeList[index] + shiftPosition.Z;
            // A step that does not move on would place objects for ever at one spot.
            if (!(step > 0))
                break;
            travelled += step;
            if (travelled > totalCurveLength)
                break;
            if (GetBezierPointFastLerpAt(travelled, false) is not { } frame)
                break;
            // The frame was requested without world values, so they are computed before the
            // placing reads them.
            frame.ComputeGlobalPosition();
            spawnedObject = Template.Instantiate(spawnTemplateList[index], parent);
            spawnedObject.Transform.Position = frame.globalPosition + frame.globalNormal * shiftPosition.Y
                + frame.globalRight * shiftPosition.X + frame.globalForward * shiftPosition.Z;
            spawnedObject.Transform.Rotation = frame.globalRotation;
            spawnedObject.Transform.LocalScale = new(templateScale);
            spawnedObjects.Add(spawnedObject);
            index = (index + 1) % spawnTemplateList.Count;
        }
    }

    public void RemoveSpawnedTemplates()
    {
        foreach (var placed in spawnedObjects)
            placed.OrNone()?.Destroy();
        spawnedObjects = [];
    }
}
