using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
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

/// <summary>Marks a vector field to be dragged as a handle in the editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DraggablePoint : Attribute;

/// <summary>A designer's note on an asset.</summary>
public sealed class TextDescription
{
    public string _description = "";
}

/// <summary>The favourite assets of an editor window.</summary>
public sealed class CustomWindowsWithAssetIWantToAddToFavorite : SOSingleton<CustomWindowsWithAssetIWantToAddToFavorite>;

public sealed class BkIMages : Component;

/// <summary>The background particles, registered for whoever changes their speed.</summary>
public sealed class ParticleBackgroundLogic : Component
{
    public float playbackSpeed_default = 0.5f;
    public float playbackSpeed_speed = 3;
    public float emissionRate_default = 10;
    public float emissionRate_speed = 30;
    public Vector3 scaleParticleBackground = Vector3.One;
    public float emissionRate;

    public static ParticleBackgroundLogic? instance => Singleton<ParticleBackgroundLogic>.Instance;

    public static ParticleSystem? particle { get => App.Get<Shared>().Particle; set => App.Get<Shared>().Particle = value; }

    public static float playbackSpeed { get => App.Get<Shared>().PlaybackSpeed; set => App.Get<Shared>().PlaybackSpeed = value; }

    protected override void OnCreate()
    {
        Singleton<ParticleBackgroundLogic>.Instance = this;
        particle = Get<ParticleSystem>();
        playbackSpeed = particle?.PlaybackSpeed ?? 1;
    }

    private sealed class Shared
    {
        public ParticleSystem? Particle;
        public float PlaybackSpeed;
    }
}
