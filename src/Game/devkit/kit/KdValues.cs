using System.Numerics;
using Strideform.Engine.Assets;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;

namespace Corvel.Core.GlobalVariables
{
    /// <summary>The kit's shared values: held in memory only, with no default, no store and no change hooks.</summary>
    public abstract class IGlobalValueAsset : ConfigAsset;

    public abstract class IGlobalValue<T> : IGlobalValueAsset
    {
        public T value = default!;

        public T Value { get => value; set => this.value = value; }

        public override string ToString() => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public sealed class GlobalInt : IGlobalValue<int>;
    public sealed class GlobalVector2 : IGlobalValue<Vector2>;
}

namespace Corvel.Core
{
    using Corvel.Core.GlobalVariables;

    public sealed class GlobalBool : IGlobalValue<bool>;
    public sealed class GlobalFloat : IGlobalValue<float>;
    public sealed class GlobalColor : IGlobalValue<Color>;
    public sealed class GlobalListVector3 : IGlobalValue<List<Vector3>>;
}

namespace Corvel.Core.Utilities
{
    public abstract class SOSingletonBase : ConfigAsset;

    /// <summary>The first asset of its type in the asset store, found on first use and searched for again while there is none.</summary>
    public abstract class SOSingleton<T> : SOSingletonBase where T : SOSingleton<T>
    {
        public static T? Instance => App.Get<Cache>().Found ??= AssetStore.LoadAll<T>("").FirstOrDefault();

        private sealed class Cache
        {
            public T? Found;
        }
    }
}
