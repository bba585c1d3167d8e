using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The materials that the level's palette tints, and the templates that levels share.</summary>
public sealed class GlobalVariables : SOSingleton<GlobalVariables>
{
    public Material? playerMat;
    public Material? opponentMat;
    public Material? ground1Mat;
    public Material? ground2Mat;
    public Material? shirt;
    public Material? pants;
    public Material? buildingMaterial;
    public Material? skyboxMat;
    public Material? obstacleMat;
    public Material? oceanMat;

    /// <summary>The template of the creative-test overlay.</summary>
    public SceneObject? Canvas_Creative_Test_App;

    // What the runner's track portions are made of.
    public float groundStripesScale = 1;
    public GlobalBool? useRoundedGround;
    public SceneObject[] currentGroundTemplates = [];
    public SceneObject[] currentCylinderGroundTemplates = [];
    public SceneObject[] newGroundTemplates = [];
    public SceneObject[] newCylinderGroundTemplates = [];
    public SceneObject[] oneOpponentGroundTemplates = [];
    public SceneObject[] groundRailsTemplates = [];
    public Material? groundRailMaterial;
    public Vector3 groundRailsScale = Vector3.One;
    public bool swapMeshes;
    public Brisklane.Geometry.MeshSwap[] meshesToSwap = [];

    /// <summary>The chest room's key as a course places it.</summary>
    public Brisklane.Meta.KeyCollectable? keyCollectable;
}
