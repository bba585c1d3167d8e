using System.Numerics;
using Strideform.Engine.Assets;

namespace Corvel.Core.Pool;

/// <summary>One entry of the pool: a template and how many copies to make of it.</summary>
public sealed class PoolObject : ConfigAsset
{
    public required Poolable poolable;
    public int size = 1;

    public Poolable Spawn(Vector3 position, Quaternion rotation) => Pool.Required.Spawn(this, position, rotation);
}
