/*
 * Closes the generic shared value over concrete types, so that assets can be made of them. The
 * plain ones just inherit the value with Get and Set, and start at their type's default.
 * GlobalBool also passes a new value on to linked flags, GlobalString starts as empty text and
 * converts to string, and the list classes go through GlobalList, which starts each asset with a
 * list of its own.
 */
using System.Numerics;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

public class GlobalBool : IGlobalValue<bool>
{
    public bool useList;

    /// <summary>Flags that follow <see cref="Set"/>. Their own lists are not followed, so links cannot loop.</summary>
    public List<GlobalBool> list = [];

    public bool UseList => useList;

    public override void Set(bool t)
    {
        value = t;
        // The links stay in the list but are ignored while useList is off.
        if (!useList)
            return;
        foreach (var linked in list)
            linked.value = t;
    }
}

public class GlobalString : IGlobalValue<string>
{
    public GlobalString() : base("") { }

    /// <summary>
    /// Only warns: the object is still built and holds the text.
    /// </summary>
    public GlobalString(string value) : base(value) => Log.Warning("Value assets are not meant to be created from code.");

    /// <summary>
    /// Calls Get on the asset, so converting a null asset throws.
    /// </summary>
    public static implicit operator string(GlobalString asset) => asset.Get();

    /// <summary>Always fails: an asset made by a cast would be shared with nobody.</summary>
    public static explicit operator GlobalString(string text) =>
        throw new InvalidCastException("tu n es pas censé faire ce cast");
}

public class GlobalInt : IGlobalValue<int>;
public class GlobalFloat : IGlobalValue<float>;
public class GlobalColor : IGlobalValue<Color>;
public class GlobalVector3 : IGlobalValue<Vector3>;
public class GlobalSceneObject : IGlobalValue<SceneObject?>;
public class GlobalAnimationCurved : IGlobalValue<Curve?>;
public class GlobalRenderTexture : IGlobalValue<RenderTexture?>;
public class GlobalTransformPosRotScale : IGlobalValue<BkLocalPositions>;

/// <summary>A shared list, empty to begin with.</summary>
public abstract class GlobalList<T>() : IGlobalValue<List<T>>([]);

/// <summary>
/// Get hands out the live list, so an item added through it is seen by everything that shares the
/// asset, while Set swaps in the caller's own list.
/// </summary>
public class GlobalListAnimationTransition : GlobalList<ClipTransition>;
public class GlobalListAnimationClip : GlobalList<Clip>;
public class GlobalListColor : GlobalList<Color>;
public class GlobalListFloat : GlobalList<float>;
public class GlobalListSceneObject : GlobalList<SceneObject>;
public class GlobalListGlobalbool : GlobalList<GlobalBool>;
public class GlobalListInt : GlobalList<int>;
public class GlobalListMaterial : GlobalList<Material>;
public class GlobalListString : GlobalList<string>;
public class GlobalListTexture : GlobalList<Texture>;
public class GlobalListVector3 : GlobalList<Vector3>;
