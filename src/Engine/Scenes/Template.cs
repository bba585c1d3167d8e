using System.Numerics;

namespace Strideform.Engine.Scenes;

/// <summary>Marks a field, or every field of a type, as run-time state: a copy keeps what its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Makes deep copies of hierarchies, dormant or live. References within the hierarchy, bound responses among them, point
/// at the copies; assets and outside objects are shared; lists and plain records are duplicated. A closure cannot be
/// pointed anywhere else, so one found in a template is an error.
/// </summary>
public static class Template
{
    /// <summary>A dormant copy, to adjust or to build into a larger hierarchy.</summary>
    public static T Copy<T>(T original) where T : Entity
    {
        var copier = new HierarchyCopier();
        copier.Copy(ObjectOf(original));
        return copier.CopyOf(original);
    }

    /// <summary>A live copy, placed as the original is within its parent. Given a component, it returns that component's copy.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Entity => Wake(Copy(original), parent);

    /// <summary>A live copy at a world position and rotation, which its create hooks already see.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Entity
    {
        var copy = Copy(original);
        var transform = ObjectOf(copy).Transform;
        transform.LocalPosition = parent?.InverseTransformPoint(position) ?? position;
        transform.LocalRotation = parent == null ? rotation : Quaternion.Conjugate(parent.Rotation) * rotation;
        return Wake(copy, parent);
    }

    private static SceneObject ObjectOf(Entity entity) => entity as SceneObject ?? ((Component)entity).Owner;

    private static T Wake<T>(T copy, Transform? parent) where T : Entity
    {
        if (parent == null)
            ObjectOf(copy).Spawn();
        else
            ObjectOf(copy).Transform.SetParent(parent, keepWorld: false);
        return copy;
    }
}
