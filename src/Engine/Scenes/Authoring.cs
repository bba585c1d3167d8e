using System.Numerics;

namespace Strideform.Engine.Scenes;

/// <summary>Lets a hierarchy be written as one nested expression.</summary>
public static class Authoring
{
    /// <summary>Names a piece in passing, so that another can refer to it.</summary>
    public static T As<T>(this T piece, out T name) where T : Entity => name = piece;

    /// <summary>Picks one of the object's components in passing.</summary>
    public static SceneObject Having<T>(this SceneObject self, out T component) where T : class
    {
        component = self.Require<T>();
        return self;
    }

    extension(SceneObject self)
    {
        /// <summary>Sets the local position, in the parent's space, and returns the object.</summary>
        public SceneObject At(Vector3 localPosition)
        {
            self.Transform.LocalPosition = localPosition;
            return self;
        }

        /// <inheritdoc cref="At(SceneObject, Vector3)"/>
        public SceneObject At(float x, float y, float z) => self.At(new Vector3(x, y, z));

        /// <summary>Local Euler angles, in degrees.</summary>
        public SceneObject Rotated(float x, float y, float z)
        {
            self.Transform.LocalEulerAngles = new(x, y, z);
            return self;
        }

        /// <summary>Sets the local scale and returns the object.</summary>
        public SceneObject Scaled(float x, float y, float z)
        {
            self.Transform.LocalScale = new(x, y, z);
            return self;
        }

        /// <summary>Sets the same local scale on every axis and returns the object.</summary>
        public SceneObject Scaled(float scale) => self.Scaled(scale, scale, scale);

        /// <summary>Puts the object, and the descendants it has now, on a layer.</summary>
        public SceneObject OnLayer(int layer)
        {
            foreach (var each in self.SelfAndDescendants())
                each.Layer = layer;
            return self;
        }

        /// <summary>Sets the tag and returns the object.</summary>
        public SceneObject Tagged(string tag)
        {
            self.Tag = tag;
            return self;
        }

        /// <summary>
        /// Switches the object off, so that nothing in it runs when it enters a scene, and returns it.
        /// </summary>
        public SceneObject Inactive()
        {
            self.SetActive(false);
            return self;
        }
    }
}
