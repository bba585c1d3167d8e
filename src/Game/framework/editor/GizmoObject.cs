using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

public enum GIZMO_TYPE { SPHERE = 0, WIRE_SPERE = 1, CUBE = 2, WIRE_CUBE = 3, DISC = 4, WIRE_DISC = 5 }

/// <summary>A shape drawn over an object in the editor.</summary>
public sealed class GizmoObject : Component
{
    public GIZMO_TYPE gizmoType = GIZMO_TYPE.SPHERE;
    public bool drawGizmoInPlayMode;
    public float radius = 0.2f;
    public Vector3 cubeSize = Vector3.One;
    public Vector3 normal = Vector3.Up;
    public Vector3 center;
    public Color color = Color.Yellow;
    public bool hideGizmo;
    public Vector3 pos;

    /// <summary>The shapes that use <see cref="radius"/>.</summary>
    public bool IsGizmoSphere => gizmoType is GIZMO_TYPE.SPHERE or GIZMO_TYPE.WIRE_SPERE or GIZMO_TYPE.DISC or GIZMO_TYPE.WIRE_DISC;

    public bool IsGizmoCube => gizmoType is GIZMO_TYPE.CUBE or GIZMO_TYPE.WIRE_CUBE;

    /// <summary>The shapes that also use <see cref="normal"/>.</summary>
    public bool IsGizmoDisc => gizmoType is GIZMO_TYPE.DISC or GIZMO_TYPE.WIRE_DISC;
}
