using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Framework;

/// <summary>Puts an element that outlives the scenes back to its scale at every change, wherever its tweens had got to.</summary>
public sealed class ResetMenuManagerElementSceneLoaded : Component
{
    public Transform? rect;
    public Transform? t;
    public Vector3 scale = Vector3.One;

    protected override void OnFirstFrame()
    {
        SceneLoader.Loaded.Add(Restore);
        SceneLoader.Unloaded.Add(Restore);
    }

    protected override void OnDestroy()
    {
        SceneLoader.Loaded.Remove(Restore);
        SceneLoader.Unloaded.Remove(Restore);
    }

    private void Restore()
    {
        rect.KillTweens();
        t.KillTweens();
        Transform.LocalScale = scale;
    }
}
