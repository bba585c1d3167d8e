/*
 * Prepares one stretch of track from its Bezier path. Init drives everything: it samples and
 * measures the path, then, only while the app is playing, strips an opponent's coins, shifts the
 * lanes, restyles the ground and swaps meshes, and last spreads the placed objects to match the
 * widened ground. The settings for restyling and swapping come from GlobalVariables. SetOffset has
 * to be called before Init, which reads the stored offset when it moves the placed objects.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>
/// A piece of the runner's track: a path with ground laid along splines, meshes bent along it and objects placed on it.
/// Placed in a level, it measures its path and restyles its ground for the run: wider and railed in a race, plain and
/// striped alone, and without coins or ground on an opponent's copy.
/// </summary>
public class Portion : Component
{
    /// <summary>
    /// A ground scale this close to 1 counts as unscaled: 1.005 changes nothing, 1.02 widens the
    /// ground and spreads the objects.
    /// </summary>
    private const float ScaleTolerance = 0.01f;

    public required BezierCurve bezierPath;

    /// <summary>The world length of the extracted samples.</summary>
    public float curveLength;

    public List<BezierPos> _bezierPoints = [];
    public Transform? startPos, endPos;

    /// <summary>The path's own total length.</summary>
    public float realCurveLength;

    public Level? currentLevel;
    public Vector3 _offset;

    public bool HaveCoins => Owner.GetAllInChildren<NewCoin3D>(includeInactive: true).Length > 0;

    /// <summary>
    /// With scale 1 and no opponents, Init only measures the path when the app is not playing.
    /// </summary>
    public virtual void OnTemplateOpened() => Init(true, 0.2f, 1, 0, 0, null, null);

    public virtual void OnTemplateSaving() { }

    public virtual void OnTemplateSaved() { }

    public virtual void OnTemplateClosing() => DestroyPortion();

    /// <param name="isPlayer">The player's own copy of the track; false for an opponent's.</param>
    /// <param name="precision">The spacing of the samples.</param>
    /// <param name="playerMaterial">Not used.</param>
    public void Init(bool isPlayer, float precision, float groundScale, int numberOfOpponents, float xOffset,
        Material? playerMaterial, Level? currentLevelP)
    {
        currentLevel = currentLevelP;
        // The path is initialised before its total length and samples are read from it.
        bezierPath.Init(false);
        realCurveLength = bezierPath.totalCurveLength;
        _bezierPoints = bezierPath.CurveExtract([precision], true, true);
        curveLength = Measure();

        if (App.IsPlaying && numberOfOpponents > 0)
            groundScale *= 2;
        // Taken after the doubling, so a race widens by default: scale 1 with one opponent becomes
        // 2 and gives 1, while scale 1 alone gives 0 and skips the widening.
        var d = Math.Abs(groundScale - 1);

        if (App.IsPlaying)
        {
            if (!isPlayer)
            {
                foreach (var coin in Owner.GetAllInChildren<NewCoin3D>(includeInactive: true))
                    coin.Owner.Destroy();
            }
            // The shift is applied to local positions, so the world scale is divided out: an
            // offset of 3 under a scale of 2 becomes 1.5.
            if (numberOfOpponents > 0)
                ShiftLanes(xOffset / Transform.WorldScale.X);
            Restyle(isPlayer, groundScale, d, numberOfOpponents);
            SwapMeshes();
        }

        // Runs outside play as well, with the scale as passed in, since the doubling applies only
        // in play.
        if (d > ScaleTolerance)
        {
            foreach (var placed in Owner.GetAllInChildren<ObjectAlongCurve>(includeInactive: true))
            {
                // Changed in place, so each further Init with a scale other than 1 multiplies it
                // again: 1.5 at scale 2 becomes 3, then 6.
                placed.deltaXPosition *= groundScale;
                // The offset already carries the scale, so the placement must not apply it again.
                placed.UpdateObjectPosition(1);
                placed.Transform.LocalPosition += _offset;
            }
        }
    }

    /// <summary>The path's exact sample at an arc distance.</summary>
    public BezierPos? GetCurvePositionAt(float distance) => bezierPath.GetBezierPointAt(distance);

    /// <summary>Clears the tiles that the ground pieces generated.</summary>
    public void DestroyPortion()
    {
        if (!this.Exists())
            return;
        foreach (var piece in Owner.GetAllInChildren<MeshAlongSplineV2>(includeInactive: true))
        {
            if (!piece.Exists())
                continue;
            piece.DestroyObjects(0);
            piece.updateSpline = false;
        }
    }

    public void SetOffset(Vector3 offset) => _offset = offset;

    /// <summary>
    /// Sums the straight distances between neighbouring samples after taking them to world space,
    /// so the path's own scale counts: samples at 0, 1 and 2 along a line, under a scale of 2, give
    /// 4. Fewer than two samples give 0.
    /// </summary>
    private float Measure()
    {
        var length = 0f;
        for (var i = 1; i < _bezierPoints.Count; i++)
        {
            var a = Vector3.Transform(_bezierPoints[i - 1].position, bezierPath.Transform.LocalToWorld);
            var b = Vector3.Transform(_bezierPoints[i].position, bezierPath.Transform.LocalToWorld);
            length += Vector3.Distance(a, b);
        }
        return length;
    }

    /// <summary>
    /// Layer 0 marks ground, which stays in place when lanes shift and is the only kind restyled.
    /// </summary>
    private static bool IsGround(MeshAlongSplineV2 piece) => piece.layerForColliders.LayerIndex == 0;

    /// <summary>Moves the lanes sideways for a race. Each object moves once, even when two rules name it.</summary>
    private void ShiftLanes(float f)
    {
        // Remembers what has moved, so a transform reached by two rules with a shift of 1.5 moves
        // 1.5 and not 3.
        HashSet<Transform> shifted = [];
        void Shift(Transform? t)
        {
            if (t != null && shifted.Add(t))
                t.LocalPosition += new Vector3(f, 0, 0);
        }

        foreach (var child in Transform.Children.ToArray())
        {
            if (!child.Owner.IsActive)
                continue;
            var pieces = child.Owner.GetAllInChildren<MeshAlongSplineV2>(includeInactive: true);
            var curve = child.Owner.GetAllInChildren<BezierCurve>(includeInactive: true).FirstOrDefault();
            // Without a curve, a child holding spline meshes has only the parents of its
            // non-ground pieces moved; one that merely renders something moves whole.
            if (curve == null)
            {
                if (pieces.Length > 0)
                {
                    foreach (var piece in pieces.Where(piece => !IsGround(piece)))
                        Shift(piece.Transform.Parent);
                }
                else if (child.Owner.GetAllInChildren<Renderer>(includeInactive: true).Length > 0)
                {
                    Shift(child);
                }
            }
            else if (curve.spline is { } spline)
            {
                // The first piece under the spline decides for the whole child: if it is not
                // ground, the child moves along with the parents of its non-ground pieces.
                if (spline.Owner.GetAllInChildren<MeshAlongSplineV2>(includeInactive: true).FirstOrDefault() is { } first && !IsGround(first))
                    Shift(child);
                foreach (var piece in pieces.Where(piece => !IsGround(piece)))
                    Shift(piece.Transform.Parent);
            }
            else
            {
                // A curve with no spline has no ground to tell apart, so the child moves whole.
                Shift(child);
            }
        }
    }

    private void Restyle(bool isPlayer, float groundScale, float d, int numberOfOpponents)
    {
        var globals = GlobalVariables.instance;
        foreach (var piece in Owner.GetAllInChildren<MeshAlongSplineV2>(includeInactive: true))
        {
            // Pieces that are not ground, or all of them when there are no globals, skip the
            // restyling and are just rebuilt. A destroyed piece must not reach FastInit.
            if (globals != null && IsGround(piece) && !RestyleGround(piece, globals, isPlayer, groundScale, d, numberOfOpponents))
                continue;
            piece.FastInit(true);
        }
    }

    /// <returns>False when the piece was destroyed.</returns>
    private static bool RestyleGround(MeshAlongSplineV2 piece, GlobalVariables globals, bool isPlayer, float groundScale, float d,
        int numberOfOpponents)
    {
        piece.materialList = [globals.ground1Mat, globals.ground2Mat];
        // Only Z takes the ground scale; X is set to the stripe scale and Y is kept.
        piece.scale = new(globals.groundStripesScale, piece.scale.Y, d > ScaleTolerance ? piece.scale.Z * groundScale : piece.scale.Z);
        if (numberOfOpponents > 0)
        {
            if (!isPlayer)
            {
                piece.Owner.Destroy();
                return false;
            }
            // Null when the list is missing, empty or starts with null; such a piece falls through
            // to the parent scaling below.
            var first = piece.meshTemplate is [{ } template, ..] ? template : null;
            // Only the first two current ground templates have a race version with separate rails;
            // other ground is widened by doubling its parent's X scale.
            if (first != null && globals.currentGroundTemplates.Take(2).Contains(first))
                MakeOneOpponentGround(piece, globals);
            else if (piece.Transform.Parent is { } parent)
                parent.LocalScale = new(2, 1, 1);
        }
        else if (globals.useRoundedGround is { value: true } && piece.meshTemplate is { } templates)
        {
            // Replaces templates in the piece's own list by matching position: index 4 among the
            // current ones, with 3 new ones, takes new index 1. The flat templates are tried
            // before the cylinder ones, and a template in neither list is kept.
            for (var i = 0; i < templates.Count; i++)
            {
                if (templates[i] is not { } template)
                    continue;
                if (Array.IndexOf(globals.currentGroundTemplates, template) is var k and >= 0 && globals.newGroundTemplates.Length > 0)
                    templates[i] = globals.newGroundTemplates[k % globals.newGroundTemplates.Length];
                else if (Array.IndexOf(globals.currentCylinderGroundTemplates, template) is var c and >= 0 && globals.newCylinderGroundTemplates.Length > 0)
                    templates[i] = globals.newCylinderGroundTemplates[c % globals.newCylinderGroundTemplates.Length];
            }
        }
        return true;
    }

    /// <summary>
    /// Turns the piece into race ground and adds a copy of its parent, beside it, to carry the
    /// rails. The piece itself is rebuilt by Restyle after this returns; without a parent it gets
    /// no rails.
    /// </summary>
    private static void MakeOneOpponentGround(MeshAlongSplineV2 piece, GlobalVariables globals)
    {
        piece.meshTemplate = [.. globals.oneOpponentGroundTemplates];
        piece.templateMode = TEMPLATE_MODE.STARTEND;
        piece.convexColliders = false;
        if (piece.Owner.Parent is not { } parent)
            return;
        var copy = Template.Instantiate(parent, parent.Transform.Parent);
        copy.Transform.LocalPosition = parent.Transform.LocalPosition;
        copy.Transform.LocalRotation = parent.Transform.LocalRotation;
        copy.Transform.LocalScale = parent.Transform.LocalScale;
        if (copy.GetAllInChildren<MeshAlongSplineV2>(includeInactive: true).FirstOrDefault() is not { } rails)
            return;
        rails.meshTemplate = [.. globals.groundRailsTemplates];
        rails.materialList = [];
        rails.templateMode = TEMPLATE_MODE.STARTEND;
        rails.convexColliders = true;
        rails.castShadows = false;
        rails.receiveShadows = true;
        rails.scale = globals.groundRailsScale;
        // Restyle walks an array gathered before this copy existed, so the rails have to be built
        // here.
        rails.FastInit(true);
    }

    private void SwapMeshes()
    {
        if (GlobalVariables.instance is not { swapMeshes: true } globals)
            return;
        foreach (var bender in Owner.GetAllInChildren<BezierMeshBender>(includeInactive: true))
        {
            // Swaps for the bender's layer apply in list order, each seeing the result of the one
            // before: A to B followed by B to C ends at C with both scale ratios multiplied in.
            foreach (var swap in globals.meshesToSwap.Where(swap => swap.originalLayer.LayerIndex == bender.layerToAdd.LayerIndex))
            {
                // Materials change for every bender on the layer, even one whose mesh does not
                // match.
                if (swap.newMaterials.Length > 0)
                    (bender.materials, bender.material) = ([.. swap.newMaterials], swap.newMaterials[0]);
                if (bender.mesh == swap.originalMesh)
                    (bender.mesh, bender.scale) = (swap.newMesh, bender.scale * swap.scaleRatio);
                bender.CreateMesh();
            }
        }
    }
}
