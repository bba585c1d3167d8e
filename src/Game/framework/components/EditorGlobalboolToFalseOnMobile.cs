using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Makes sure that debug switches left on in the editor never reach a player.</summary>
public sealed class EditorGlobalboolToFalseOnMobile : Component
{
    public const string Folder = "EDITOR GLOBAL BOOL";

    protected override void OnCreate()
    {
        if (App.IsEditor)
            return;
        foreach (var flag in AssetStore.LoadAll<GlobalBool>(Folder))
            flag.Set(false);
    }
}
