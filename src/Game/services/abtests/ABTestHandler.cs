using Strideform.Engine.Scenes;

namespace Brisklane.Services;

/// <summary>This game's A/B handler.</summary>
public sealed class ABTestHandler : ABTestHandlerInterface
{
    /// <summary>None until the handler's first frame is over.</summary>
    public static ABTestHandler? instance => Singleton<ABTestHandler>.Instance;

    /// <summary>The last step of start-up: settles the flags, prepares the level sequence and announces both.</summary>
    public override void UpdateCohort()
    {
        base.UpdateCohort();
        _ABTestHandlerSO.DOUpdateCohort();
        OnUpdateCohortCompleted();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Singleton<ABTestHandler>.Instance = this;
        isInit = true;
    }

    protected override void ResetGlobalVariableABTest() => _ABTestHandlerSO.DOResetGlobalVariableABTest();
}
