using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.MyNewGame;

// The replay takes one point a frame and is not timed, so a gait keeps the pace at which it was drawn.
public partial class CanvasAnimation
{
    private const float FadeOutSeconds = 0.25f;
    private const float ArrivalDistance = 0.05f;

    /// <summary>The share of its way that a leg's weight covers in 1/60 s, as the feet take turns.</summary>
    public float ikWeightLerp = 0.15f;

    public bool stopAnimation;

    private bool fingerUp;
    private bool buttonPressed;

    /// <summary>True while it is the left foot's turn.</summary>
    private bool rightLegMoved;

    private int currentIdx;
    private Vector3 nextPoint;
    private float _leftIkTargetWeight;
    private float _rightIkTargetWeight;

    /// <summary>The start button's response, and the walking game's only start. Only the first press counts.</summary>
    public void OnButtonDown()
    {
        if (buttonPressed)
            return;
        buttonPressed = true;

        // Now, while the markers still stand where they stood during the drawing.
        ConvertWorldPointsToLocalPoints();
        nextPoint = _mainPointsRightLeg.FirstOrDefault();

        GameManager.Required.gameHasStarted = true;
        player.StartWalk = true;
        UnsubscribeTouch();
        Log.Info("The walk begins.");

        var (start, end) = (lineRenderer.StartColor, lineRenderer.EndColor);
        Tween.To(() => start, color => lineRenderer.StartColor = color, start.WithAlpha(0), FadeOutSeconds).For(lineRenderer);
        Tween.To(() => end, color => lineRenderer.EndColor = color, end.WithAlpha(0), FadeOutSeconds).For(lineRenderer);
        MainHandIcon.TweenColor(Color.Clear, FadeOutSeconds);
        startButton.Transform.TweenScale(0.2f, 0.15f).Eased(Ease.InQuad).OnComplete(PutDrawingAway);
    }

    protected override void OnFrame()
    {
        if (stopAnimation || !IsDrawingActivated || RightFootTarget is not { } right || LeftFootTarget is not { } left)
            return;

        right.LocalPosition = right.LocalPosition with { X = rightFootInitialPos.Transform.LocalPosition.X };
        left.LocalPosition = left.LocalPosition with { X = player.IK.leftFootInitialPos.LocalPosition.X };
        if (!buttonPressed && _currentIcon == MainHandIcon)
            MainHandIcon.Color = Color.Mix(MainHandIcon.Color, Color.Black, 6 * Time.Delta);
        if (!fingerUp || GameManager.instance is not { gameHasStarted: true })
            return;

        if (rightLegMoved)
            Replay(left, _mainPointsLeftLeg, _mainPointsRightLeg);
        else
            Replay(right, _mainPointsRightLeg, _mainPointsLeftLeg);

        var share = Time.Delta * 60 * ikWeightLerp;
        player.IK.LeftLegIKWeight = Scalar.Mix(player.IK.LeftLegIKWeight, _leftIkTargetWeight, share);
        player.IK.RightLegIKWeight = Scalar.Mix(player.IK.RightLegIKWeight, _rightIkTargetWeight, share);
    }

    private void ConvertWorldPointsToLocalPoints()
    {
        for (var i = 0; i < _mainPointsRightLeg.Count; i++)
        {
            _mainPointsLeftLeg[i] = player.IK.leftFootInitialPos.InverseTransformPoint(_mainPointsLeftLeg[i]);
            _mainPointsRightLeg[i] = player.IK.rightFootInitialPos.InverseTransformPoint(_mainPointsRightLeg[i]);
        }
    }

    private void PutDrawingAway()
    {
        MainHandIcon.KillTweens();
        MainHandIcon.Owner.SetActive(false);
        startButton.Owner.SetActive(false);
        lineRenderer.Owner.SetActive(false);
        GiveWeightTo(isLeft: true);
    }

    /// <summary>A foot hands over before its last two points; with a single point it never does.</summary>
    private void Replay(Transform foot, List<Vector3> points, List<Vector3> otherPoints)
    {
        var speedCube = currentIdx == 0 ? 9 : 5;
        foot.LocalPosition = Vector3.Mix(foot.LocalPosition, nextPoint, Time.Delta * speedCube * 60);
        if (currentIdx >= points.Count || Vector3.Distance(foot.LocalPosition, nextPoint) > ArrivalDistance)
            return;

        nextPoint = points[currentIdx++];
        if (currentIdx != points.Count - 1)
            return;
        HapticHelper.Selection();
        rightLegMoved = !rightLegMoved;
        currentIdx = 0;
        nextPoint = otherPoints[0];
        GiveWeightTo(isLeft: rightLegMoved);
    }

    private void GiveWeightTo(bool isLeft) => (_leftIkTargetWeight, _rightIkTargetWeight) = isLeft ? (1, 0) : (0, 1);
}
