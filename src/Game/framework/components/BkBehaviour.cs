using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The base of most of the game's components.</summary>
public class BkBehaviour : Component
{
    public Vector3 position { get => Transform.Position; set => Transform.Position = value; }

    public Vector3 localPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    /// <summary>Switches the whole object on or off.</summary>
    public virtual void SetActive(bool b) => Owner.SetActive(b);
}

/// <summary>The base of components on a canvas.</summary>
public class BkUIBehaviour : BkBehaviour;
