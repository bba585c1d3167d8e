/*
 * Abstract config asset whose subclasses supply a pool entry's size and poolable.
 */
using Strideform.Engine.Assets;

namespace Corvel.Core.Pool;

public abstract class PoolObjectBase : ConfigAsset
{
    public abstract int Size { get; }

    public abstract Poolable PoolableInstance { get; }
}
