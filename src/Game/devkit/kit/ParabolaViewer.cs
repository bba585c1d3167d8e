/*
 * Draws a path by moving a fixed set of markers that Initialize creates once. Initialize must run
 * before UpdatePositions, which then places, turns and shows as many markers as there are points
 * and hides the rest. Show switches the whole set, and its flag is remembered so that later
 * updates respect it.
 */
using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Corvel.Core.KdPhysics;

/// <summary>Shows a point list with one marker a point and an end marker, growing from the first to the last.</summary>
public sealed class ParabolaViewer : Component
{
    public required SceneObject trajectoryMarkerTemplate;
    public required SceneObject endMarkerTemplate;
    public float markerStartScale = 1;
    public float markerEndScale = 1;
    public bool showAtStart = true;
    public bool showFirstMarker;

    [NotCopied] private bool _initialized;
    [NotCopied] private List<SceneObject> _markers = [];
    [NotCopied] private int _count;
    [NotCopied] private SceneObject? _endMarker;
    [NotCopied] public bool shown;

    public IReadOnlyList<SceneObject> Markers => _markers;

    public SceneObject? EndMarker => _endMarker;

    public void Initialize(int resolution, Transform? parent)
    {
        if (_initialized)
            return;
        _initialized = true;
        for (var i = 0; i < resolution; i++)
        {
            var marker = Template.Instantiate(trajectoryMarkerTemplate, parent);
            // Needs a resolution of at least 2, as 1 divides zero by zero. Five markers mix at 0,
            // 0.25, 0.5, 0.75 and 1.
            marker.Transform.LocalScale = Vector3.One * Scalar.Mix(markerStartScale, markerEndScale, i / (float)(resolution - 1));
            _markers.Add(marker);
        }
        _endMarker = Template.Instantiate(endMarkerTemplate, parent);
        _endMarker.Transform.LocalScale = Vector3.One * markerEndScale;
        Show(showAtStart);
        _count = resolution;
    }

    public void Show(bool isShown)
    {
        shown = isShown;
        foreach (var marker in _markers)
            marker.SetActive(isShown);
        // Must follow the loop, which has just switched the first marker on with the others.
        if (_markers.Count > 0)
            _markers[0].SetActive(isShown && showFirstMarker);
        _endMarker?.SetActive(isShown);
    }

    /// <exception cref="InvalidOperationException">Not initialised, or more points than markers.</exception>
    public void UpdatePositions(IReadOnlyList<Vector3> points)
    {
        if (!_initialized)
            throw new InvalidOperationException("You must initialize the trajectory !");
        // Fewer points are fine, but at least one is needed: the last point is read below.
        if (points.Count > _count)
            throw new InvalidOperationException($"Not the same number of points !! (More points ({points.Count}) than markers ({_count}))");

        for (var k = showFirstMarker ? 0 : 1; k < _markers.Count; k++)
            _markers[k].SetActive(shown && k < points.Count);
        for (var k = 0; k < points.Count; k++)
            _markers[k].Transform.Position = points[k];

        var turned = Quaternion.Identity;
        for (var k = 0; k < points.Count - 1; k++)
        {
            var along = points[k + 1] - points[k];
            // Coinciding points give no direction, so that marker is not turned and the last valid
            // rotation is carried on.
            if (along != Vector3.Zero)
                _markers[k].Transform.Rotation = turned = Quaternion.LookRotation(along, Vector3.Up);
        }
        // The last point has no successor and takes the rotation of the last segment with any
        // length.
        _markers[points.Count - 1].Transform.Rotation = turned;
        _endMarker!.Transform.Position = points[^1];
    }
}
