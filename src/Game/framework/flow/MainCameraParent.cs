using Brisklane.Internal;
using Strideform.Engine.Scenes;

namespace Brisklane;

/// <summary>The camera rig of the loaded game scene. Its first child is the pivot that test tools turn and scale.</summary>
public sealed class MainCameraParent : IMainCameraParent
{
    public SmoothFollow? smoothTransformConstraint;

    public static MainCameraParent? instance => Singleton<MainCameraParent>.Instance;

    protected override void OnCreate()
    {
        base.OnCreate();
        Singleton<MainCameraParent>.Instance = this;
    }
}
